using System.Numerics;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// Where the parts of one nest stand, in the nest's own space: x along the nest line, z towards the target (the
/// screen's left), y = 0 on the ground. The nest's origin is the middle of its lock pad.
/// </summary>
public static class NestLayout
{
    /// <summary>The lock pad: the nest's own volume, over the sale area and the upgrade pad.</summary>
    public static readonly Vector2 LockPadSize = new(4.2f, 4.4f);
    public static readonly Vector3 LockPadCentre = new(-0.3f, 0f, 0.5f);

    /// <summary>The sale area "bullet save area": a rack of 16 bullets, two layers of two by four.</summary>
    public static readonly Vector3 SaleArea = new(-1.15f, 0f, -1.1f);
    public static readonly Vector2 SaleAreaSize = new(2.3f, 2.3f);
    public const int SlotColumns = 2;
    public const int SlotRows = 4;
    public const int SlotLayers = 2;
    public const float SlotColumnGap = 1.05f;
    public const float SlotRowGap = 0.52f;
    public const float SlotLayerGap = 0.5f;
    public const float SlotBaseHeight = 0.32f;

    /// <summary>World size of a bullet lying in the rack; the area's scale makes the slot scale give it.</summary>
    public const float RackedBulletScale = 0.8f;

    /// <summary>
    /// The upgrade pad "le up area", behind the sale area and far enough from it that the player's body never
    /// touches both: leaving one pad stops whatever pad the player stands on.
    /// </summary>
    public static readonly Vector3 UpgradePad = new(-1.15f, 0f, 2.2f);
    public static readonly Vector2 UpgradePadSize = new(2.1f, 2.3f);

    /// <summary>
    /// "MoneyRoot", beside the sale area. It is turned a quarter so that the pile's rows of seven run along -z
    /// towards the walkway and its two rows sit side by side along x.
    /// </summary>
    public static readonly Vector3 MoneyRoot = new(0.55f, 0f, 0.95f);
    public static readonly Vector3 MoneyRootAngles = new(0f, 90f, 0f);

    /// <summary>The pile's volume in the space of "MoneyRoot": the whole 7 x 2 grid and a margin.</summary>
    public static readonly Vector3 PileVolumeCentre = new(1.8f, 0.6f, 0.65f);
    public static readonly Vector3 PileVolumeSize = new(4.6f, 1.2f, 2.9f);

    /// <summary>The pile's "FULL" marker in the space of "MoneyRoot": over the middle of a full pile.</summary>
    public static readonly Vector3 PileFullMark = new(1.8f, 2.5f, 0.65f);

    /// <summary>The gun, behind the pads, firing along +z at its target.</summary>
    public static readonly Vector3 Gun = new(-0.3f, 0f, 4.25f);

    /// <summary>The middle of the pile's mat, in the mat's space: where the pile's shadow lies.</summary>
    public static readonly Vector3 PileShadow = new(1.8f, 0f, 0.65f);
    public const float MuzzleHeight = 1.35f;
    public const float MuzzleReach = 1.55f;

    /// <summary>The giant target, far behind the gun, facing it.</summary>
    public static readonly Vector3 Target = new(-0.3f, 0f, 7.5f);
    public const float TargetCentreHeight = 2.25f;
    public const float TargetRadius = 1.5f;

    /// <summary>The bullet value "txtmoney/txtmoney", beside the sale area on the walkway side.</summary>
    public static readonly Vector3 BulletValue = new(-1.15f, 0.9f, -2.75f);

    /// <summary>
    /// The shooting camera's viewpoint for a nest, in the nest's space: above the walkway, back along the line, looking
    /// at the middle of the line of fire half-way between the line and the follow camera's heading, so the gun sits low
    /// on the right, its target high on the left, and the turn back to the follow view stays small.
    /// </summary>
    public static readonly Vector3 ShootView = new(-6.6f, 8.1f, -0.6f);
    public static readonly Vector3 ShootLookAt = new(-0.3f, 1.6f, 5.7f);
}

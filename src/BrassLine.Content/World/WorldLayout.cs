using System.Numerics;
using BrassLine.Game.World;

namespace BrassLine.Content.World;

/// <summary>
/// Where the stations of a world stand, in the world root's space. The camera looks along +x (up the screen);
/// +z is the screen's left. Stations stand on the ground's top, <see cref="GroundY"/>, the height the player is
/// held at, so their children's local y is height above the ground. Every world template builds from these
/// numbers, so stations added later line up with the ones here.
/// </summary>
public static class WorldLayout
{
    /// <summary>Top of the ground; the player's feet are held at this height.</summary>
    public const float GroundY = -0.82f;

    /// <summary>
    /// The ground slab: centre of its top face and its size in x and z. It reaches far behind the machine, since
    /// the camera looks from behind and above the player.
    /// </summary>
    public static readonly Vector3 GroundCentre = new(13f, GroundY, 1f);
    public static readonly Vector2 GroundSize = new(90f, 40f);
    public const float GroundThickness = 0.5f;

    /// <summary>The ground inside its edge walls, which straddle its edges: where the player can stand.</summary>
    public static readonly FloorArea Floor = new(
        GroundCentre.X - GroundSize.X / 2f + EdgeWallHalf, GroundCentre.X + GroundSize.X / 2f - EdgeWallHalf,
        GroundCentre.Z - GroundSize.Y / 2f + EdgeWallHalf, GroundCentre.Z + GroundSize.Y / 2f - EdgeWallHalf);

    /// <summary>Half the thickness of the unseen walls on the ground's edges.</summary>
    public const float EdgeWallHalf = 1f;

    /// <summary>The walkway stripe along the nest line, from the machine to the world-upgrade pad.</summary>
    public static readonly Vector3 WalkwayCentre = new(19f, GroundY, 0f);
    public static readonly Vector2 WalkwaySize = new(68f, 5f);

    /// <summary>Where a new player appears.</summary>
    public static readonly Vector3 PlayerBorn = new(-2.5570443f, GroundY, -3.0083618f);

    // Bullet machine, on the right of the first stretch. Its belt runs along +x into the stack.
    public static readonly Vector3 BulletLine = new(-8f, GroundY, -7f);

    /// <summary>Belt start, machine and belt end, relative to <see cref="BulletLine"/>: where a riding bullet's centre passes.</summary>
    public static readonly Vector3 BeltStart = new(-6f, BeltHeight + BulletHalfLength, 0f);
    public static readonly Vector3 BeltMachine = new(-2.5f, BeltHeight + BulletHalfLength, 0f);
    public static readonly Vector3 BeltEnd = new(2.3f, BeltHeight + BulletHalfLength, 0f);
    public const float BeltHeight = 0.55f;
    public const float BeltWidth = 1.2f;

    /// <summary>Origin of the bullet stack (front row, first column), relative to <see cref="BulletLine"/>; the stack grows +x, -z and up.</summary>
    public static readonly Vector3 StackOrigin = new(3f, 0.32f, 0.65f);

    /// <summary>Pick-up pad around the stack and the spot beyond it where carriers stand, relative to <see cref="BulletLine"/>.</summary>
    public static readonly Vector3 PickUpPad = new(5.6f, 0f, 0f);
    public static readonly Vector2 PickUpPadSize = new(6.4f, 3.6f);

    /// <summary>The machine's upgrade pad, beside the machine toward the walkway, relative to <see cref="BulletLine"/>.</summary>
    public static readonly Vector3 MachineUpgradePad = new(-2.5f, 0f, 3f);
    public static readonly Vector2 UpgradePadSize = new(2.6f, 2.6f);

    // Nests: a line of ten along +x on the left of the walkway, each firing at its own target further left (+z).
    public const int NestCount = 10;
    public static readonly Vector3 FirstNest = new(2f, GroundY, 5f);
    public const float NestSpacing = 4.5f;

    /// <summary>The world-upgrade pad "next", at the far end of the nest line, on the walkway.</summary>
    public static readonly Vector3 NextPad = new(49f, GroundY, 0f);

    // Staff areas, on the right of the walkway past the machine.
    public static readonly Vector3 HRArea = new(6f, GroundY, -7f);
    public static readonly Vector3 ManagerArea = new(13f, GroundY, -7f);
    public static readonly Vector2 AreaPadSize = new(3.2f, 3.2f);

    /// <summary>Half the length of a bullet standing upright (its pivot is its centre).</summary>
    public const float BulletHalfLength = 0.6f;

    /// <summary>Position of nest <paramref name="index"/> (0 to 9).</summary>
    public static Vector3 Nest(int index) => FirstNest + new Vector3(NestSpacing * index, 0f, 0f);
}

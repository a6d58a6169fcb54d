using System.Numerics;

namespace BrassLine.Content.World;

/// <summary>
/// The follow camera, in the player's space (the player faces +x when the camera binds, so its local +x is the
/// world's -z). High behind the player and shifted to its left, so that on a portrait screen the player, the
/// bullet machine on its right and the nests on its left are all in view; the player's "NearCameraPos" carries
/// these numbers and the camera takes them from there.
/// </summary>
public static class CameraLayout
{
    public static readonly Vector3 Offset = new(-3f, 27f, -19.5f);

    /// <summary>Tilted down at about the angle of the offset, so the view centres just left of the player.</summary>
    public static readonly Vector3 Angles = new(54f, 0f, 0f);

    public const float FieldOfView = 60f;

    /// <summary>A window narrower than portrait 9:16 sees more above and below rather than losing the stations at the sides.</summary>
    public const float MinViewAspect = 9f / 16f;

    /// <summary>
    /// Across the point looked at, a wider window shows no more than this: from the staff pads beyond the machine to
    /// the guns, with a margin. A phone shows less, so its view stays as it is.
    /// </summary>
    public const float MaxAcross = 36f;

    /// <summary>However wide the window, this much of the line ahead and behind stays in view.</summary>
    public const float MinUpDown = 16f;

    /// <summary>The tilt on a 16:9 window: flatter than a phone's, so the nearer camera still sees down the line.</summary>
    public const float WidePitch = 50f;

    /// <summary>On a 16:9 window the view centres on the line, the guns' targets to the machine, rather than beside the player.</summary>
    public const float WideShift = -2f;
}

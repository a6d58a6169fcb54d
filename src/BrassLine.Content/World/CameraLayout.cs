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
}

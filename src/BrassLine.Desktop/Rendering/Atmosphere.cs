using System.Numerics;
using Raylib_cs;
using EngineColor = BrassLine.Engine.Rendering.Color;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The air between the eye and the world: a sky that deepens from the world's background colour at the bottom of
/// the window to a fuller blue at the top, and a haze that takes the ground far from the eye part of the way to
/// that background colour, so the world's edge softens instead of stopping.
/// </summary>
internal static class Atmosphere
{
    /// <summary>Where the haze begins and where it is thickest, in world units from the eye.</summary>
    public static readonly Vector2 HazeRange = new(42f, 125f);

    /// <summary>How much of the background colour the farthest ground takes.</summary>
    public const float HazeMost = 0.55f;

    private static readonly Vector3 Zenith = new(0.33f, 0.56f, 0.90f);
    private const float ZenithShare = 0.6f;

    /// <summary>The haze's colour: the background's.</summary>
    public static Vector3 Haze(EngineColor background) => RaylibSpace.Rgb(background);

    /// <summary>Fills the window with the sky; call after clearing, before the world.</summary>
    public static void DrawSky(EngineColor background)
    {
        var bottom = RaylibSpace.Rgb(background);
        var top = Vector3.Lerp(bottom, Zenith, ZenithShare);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Rgba(top), Rgba(bottom));
    }

    private static Raylib_cs.Color Rgba(Vector3 rgb) =>
        new((byte)Math.Clamp(rgb.X * 255f, 0f, 255f), (byte)Math.Clamp(rgb.Y * 255f, 0f, 255f), (byte)Math.Clamp(rgb.Z * 255f, 0f, 255f), (byte)255);
}

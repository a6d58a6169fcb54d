using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Player;

/// <summary>
/// Slides the follow camera across its view so that the places the player needs to see (the guidance's beacon,
/// the pad stood on, the tray in use) come out from under the HUD's widgets. What is covered is judged from the
/// follow view itself, never from the slid one, so the camera does not rock between two places; it eases to the
/// slide it needs in about <see cref="EASE_TIME"/> seconds.
/// </summary>
public sealed class HudNudge
{
    public const float EASE_TIME = 0.25f;

    private readonly List<(Vector3 From, Vector3 To)> places = [];

    /// <summary>The slide now, in world units.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>
    /// The places to keep clear this frame, most needed first, each from one world point to another (a pad's middle
    /// twice, a beacon's foot and top); filled by the caller before <see cref="Step"/>.
    /// </summary>
    public List<(Vector3 From, Vector3 To)> Places => places;

    /// <summary>
    /// With <paramref name="camera"/> at the follow view, the slide that uncovers the places in turn, eased
    /// from the last one by <paramref name="deltaTime"/> (at once when <paramref name="snap"/>).
    /// </summary>
    public void Step(Camera camera, HudCover cover, float deltaTime, bool snap)
    {
        var screen = new UiRect(Vector2.Zero, new Vector2(camera.PixelWidth, camera.PixelHeight));
        // Each place is pushed out from where the pushes before it have moved it, so a place uncovered first is
        // not covered again by a small push after it unless the two cannot both be clear.
        var push = Vector2.Zero;
        var perUnit = 0f;
        foreach (var (from, to) in places)
        {
            var a = camera.WorldToScreenPoint(from);
            var b = camera.WorldToScreenPoint(to);
            if (a.Z <= camera.NearClipPlane || b.Z <= camera.NearClipPlane)
                continue;
            var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            var more = cover.PushOut(new UiRect(min + push, max - min), screen);
            if (more == Vector2.Zero)
                continue;
            push += more;
            if (perUnit <= 0f)
                perUnit = camera.PixelsPerUnitAt(a.Z);
        }
        // Moving the camera one way moves what it sees the other way, by its pixels a unit at that depth.
        var want = perUnit > 0f ? -(camera.Transform.Right * push.X + camera.Transform.Up * push.Y) / perUnit : Vector3.Zero;
        Offset = snap ? want : Vector3.Lerp(Offset, want, 1f - MathF.Exp(-deltaTime * 3f / EASE_TIME));
    }

    public void Reset() => Offset = Vector3.Zero;
}

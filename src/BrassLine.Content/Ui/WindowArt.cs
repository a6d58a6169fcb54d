using System.Collections.Concurrent;
using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Ui;

/// <summary>
/// The pictures of the windows, painted once per process at the size they are shown (one pixel per canvas
/// unit), so their rounded corners never stretch.
/// </summary>
internal static class WindowArt
{
    private static readonly Lazy<Sprite> LazyBackdrop = new(() =>
        new SpritePainter(8, 256).Clear(UiPalette.Steel)
            .Fill(_ => -1f, UiPalette.Steel, UiPalette.Night).ToSprite("win_backdrop"));

    private static readonly Lazy<Sprite> LazyGear = new(PaintGear);

    private static readonly Lazy<Sprite> LazyBadge = new(() =>
    {
        var centre = new Vector2(20f);
        return new SpritePainter(40, 40).Clear(Color.White)
            .Fill(SpritePainter.Circle(centre, 19f), Color.White)
            .Fill(SpritePainter.Circle(centre, 16f), Color.FromBytes(0xF0, 0x4A, 0x3A), Color.FromBytes(0xB0, 0x24, 0x1C))
            .ToSprite("win_badge");
    });

    public static Sprite Backdrop => LazyBackdrop.Value;

    /// <summary>A small red dot with a white rim: something new to look at.</summary>
    public static Sprite Badge => LazyBadge.Value;

    /// <summary>A brass cog, the game's badge.</summary>
    public static Sprite Gear => LazyGear.Value;

    // Layouts ask for their panels each time a window is built; the same request gets the same picture.
    private static readonly ConcurrentDictionary<object, Lazy<Sprite>> Painted = new();

    /// <summary>A rounded panel with a border, lighter at the top.</summary>
    public static Sprite Panel(string name, int width, int height, float radius, Color top, Color bottom, Color border, float borderWidth) =>
        Once(("panel", name, width, height, radius, top, bottom, border, borderWidth),
            () => PaintPanel(name, width, height, radius, top, bottom, border, borderWidth));

    /// <summary>A rounded button face with a darker lower lip, as if it could be pressed in.</summary>
    public static Sprite ButtonFace(string name, int width, int height, Color face, Color lip) =>
        Once(("button", name, width, height, face, lip), () => PaintButtonFace(name, width, height, face, lip));

    public static Sprite Star(string name, int size, Color fill, Color edge) =>
        Once(("star", name, size, fill, edge), () => PaintStar(name, size, fill, edge));

    private static Sprite Once(object request, Func<Sprite> paint) =>
        Painted.GetOrAdd(request, _ => new Lazy<Sprite>(paint)).Value;

    private static Sprite PaintPanel(string name, int width, int height, float radius, Color top, Color bottom, Color border, float borderWidth)
    {
        var painter = new SpritePainter(width, height).Clear(bottom);
        var shape = painter.RoundedBox(radius, inset: 1f);
        painter.Fill(shape, top, bottom);
        if (borderWidth > 0f)
            painter.Outline(shape, borderWidth, border);
        return painter.ToSprite(name);
    }

    private static Sprite PaintButtonFace(string name, int width, int height, Color face, Color lip)
    {
        var painter = new SpritePainter(width, height).Clear(face);
        var radius = height * 0.35f;
        var upper = painter.RoundedBox(radius, inset: 1f);
        painter.Fill(upper, lip);
        painter.Fill(p => MathF.Max(upper(p), p.Y - (height - 9f)), Color.Lerp(face, Color.White, 0.25f), face);
        return painter.ToSprite(name);
    }

    private static Sprite PaintStar(string name, int size, Color fill, Color edge)
    {
        var painter = new SpritePainter(size, size).Clear(fill);
        var shape = SpritePainter.Star(new Vector2(size / 2f, size / 2f + size * 0.04f), size * 0.48f, size * 0.2f);
        painter.Fill(shape, Color.Lerp(fill, Color.White, 0.35f), fill).Outline(shape, size * 0.05f, edge);
        return painter.ToSprite(name);
    }

    private static Sprite PaintGear()
    {
        const int size = 220;
        var painter = new SpritePainter(size, size).Clear(UiPalette.Brass);
        PaintCog(painter, new Vector2(size / 2f), 1f);
        return painter.ToSprite("win_gear");
    }

    /// <summary>The cog at <paramref name="centre"/>, 200 pixels across its teeth at a <paramref name="scale"/> of 1.</summary>
    internal static void PaintCog(SpritePainter painter, Vector2 centre, float scale)
    {
        var ring = SpritePainter.Circle(centre, 78f * scale);
        float Teeth(Vector2 p)
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.Y, d.X);
            // Twelve teeth: the outline swells by 22 units where the tooth pattern is high, with sloped flanks.
            var tooth = Math.Clamp((MathF.Cos(angle * 12f) - 0.05f) / 0.3f, 0f, 1f) * 22f;
            return d.Length() - (78f + tooth) * scale;
        }
        painter.Fill(p => MathF.Min(ring(p), Teeth(p)), UiPalette.Brass, UiPalette.DarkBrass);
        painter.Fill(SpritePainter.Circle(centre, 34f * scale), UiPalette.Night);
        painter.Outline(SpritePainter.Circle(centre, 60f * scale), 6f * scale, UiPalette.DarkBrass);
    }
}

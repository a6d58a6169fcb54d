/*
 * Paints stars and stat icons from shapes given as functions from a point to a signed distance,
 * negative inside and positive outside. Each icon method takes a painter from Badge with the tile
 * already drawn, fills its shapes over it and ends with ToSprite. Later fills cover earlier ones,
 * so the order of calls is the layering.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Staff;

/// <summary>The stars of the upgrade rows and the stat icons, painted in code (y runs down the picture).</summary>
internal static class StaffIcons
{
    public const int StarSize = 48;
    /// <summary>
    /// The icon methods place their shapes in absolute pixels for this size (56 is the middle), so
    /// a new value resizes the tile but not the drawing on it.
    /// </summary>
    public const int IconSize = 112;

    public static readonly Color Teal = Color.FromBytes(0x2C, 0x9C, 0xC8);
    public static readonly Color Orange = UiPalette.Orange;

    private static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x3F);
    private static readonly Color Unlit = Color.FromBytes(0xC9, 0xBF, 0xAE);
    private static readonly Color UnlitEdge = Color.FromBytes(0x9C, 0x90, 0x7E);

    public static Sprite Star(string name, bool lit)
    {
        var painter = new SpritePainter(StarSize, StarSize).Clear(lit ? Gold : Unlit);
        // Lit and unlit stars share this one shape, so swapping them changes the colours and not
        // the outline.
        var shape = SpritePainter.Star(new Vector2(StarSize / 2f, StarSize / 2f + 2f), StarSize * 0.48f, StarSize * 0.21f);
        if (lit)
            painter.Fill(shape, Color.Lerp(Gold, Color.White, 0.45f), Gold).Outline(shape, 3f, UiPalette.DarkBrass);
        else
            painter.Fill(shape, Unlit).Outline(shape, 3f, UnlitEdge);
        return painter.ToSprite(name);
    }

    /// <summary>A worker's head and shoulders with a plus badge: one more hand.</summary>
    public static Sprite Hire(string name, Color colour)
    {
        var painter = Badge(colour);
        painter.Fill(SpritePainter.Circle(new Vector2(50f, 38f), 17f), UiPalette.Cream);
        // Max of two distances keeps only what lies inside both: a circle whose top is at y = 62,
        // cut flat at y = 88. The head ends at 55, which leaves a neck gap of 7.
        painter.Fill(p => MathF.Max(SpritePainter.Circle(new Vector2(50f, 96f), 34f)(p), p.Y - 88f), UiPalette.Cream);
        painter.Fill(SpritePainter.Circle(new Vector2(84f, 32f), 16f), UiPalette.Brass);
        painter.Fill(Box(new Vector2(84f, 32f), new Vector2(9f, 2.5f)), UiPalette.Cream);
        painter.Fill(Box(new Vector2(84f, 32f), new Vector2(2.5f, 9f)), UiPalette.Cream);
        return painter.ToSprite(name);
    }

    /// <summary>Two chevrons with speed lines: faster feet.</summary>
    public static Sprite Speed(string name, Color colour)
    {
        var painter = Badge(colour);
        foreach (var x in new[] { 50f, 74f })
            painter.Fill(Chevron(new Vector2(x, 56f), 20f, 7f), UiPalette.Cream);
        // Each line ends at x = 30, level with the back of the first chevron (tip 50 less size
        // 20), and grows leftwards: the middle one runs from 4 to 30.
        foreach (var (y, length) in new[] { (38f, 18f), (56f, 26f), (74f, 18f) })
            painter.Fill(Box(new Vector2(30f - length / 2f, y), new Vector2(length / 2f, 3f)), UiPalette.Cream.WithAlpha(0.8f));
        return painter.ToSprite(name);
    }

    /// <summary>Three bullets side by side: a bigger load.</summary>
    public static Sprite Capacity(string name, Color colour)
    {
        var painter = Badge(colour);
        foreach (var x in new[] { 34f, 56f, 78f })
        {
            painter.Fill(Box(new Vector2(x, 70f), new Vector2(8f, 18f)), UiPalette.Brass);
            // As wide as the case and centred near its top edge at y = 52, the circle shows as a
            // round nose; it must follow the case to cover that edge.
            painter.Fill(SpritePainter.Circle(new Vector2(x, 50f), 8f), UiPalette.Cream);
            painter.Fill(Box(new Vector2(x, 86f), new Vector2(9f, 3f)), UiPalette.DarkBrass);
        }
        return painter.ToSprite(name);
    }

    /// <summary>The round-cornered tile every icon sits on.</summary>
    private static SpritePainter Badge(Color colour)
    {
        var painter = new SpritePainter(IconSize, IconSize).Clear(colour);
        var tile = painter.RoundedBox(24f, inset: 2f);
        painter.Fill(tile, Color.Lerp(colour, Color.White, 0.25f), Color.Lerp(colour, Color.Black, 0.15f));
        return painter.Outline(tile, 4f, Color.Lerp(colour, Color.Black, 0.35f));
    }

    private static Func<Vector2, float> Box(Vector2 centre, Vector2 half) => p =>
    {
        var q = Vector2.Abs(p - centre) - half;
        // The first term measures outside the box, the second inside. With half (9, 2.5), an
        // offset of (12, 0) gives 3 and the centre gives -2.5.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    };

    /// <summary>A "&gt;" of two strokes meeting at <paramref name="tip"/>.</summary>
    private static Func<Vector2, float> Chevron(Vector2 tip, float size, float stroke) => p =>
    {
        var d = p - tip;
        var arm = new Vector2(-size, size);
        // Folding y onto its absolute value lets one arm stand for both strokes.
        var q = new Vector2(d.X, MathF.Abs(d.Y));
        // The clamp keeps the nearest point on the arm, between tip and end; without it the
        // strokes would run on as endless lines. For size 20, an offset of (-10, -10) folds to
        // (-10, 10), t is 0.5 and the distance 0, so a stroke of 7 returns -3.5.
        var t = Math.Clamp(Vector2.Dot(q, arm) / arm.LengthSquared(), 0f, 1f);
        return Vector2.Distance(q, arm * t) - stroke / 2f;
    };
}

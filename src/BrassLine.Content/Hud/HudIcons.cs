/*
 * Paints the coin, bolt, arrow and magnet icons on square canvases of Size pixels. Positions and
 * widths are fractions of Size or of a radius, so the drawings scale with that constant. Each
 * public method fills a dark, enlarged or offset shape first and the bright one over it, then
 * finishes with Bleed and ToSprite. CoinHeap paints through PaintCoin, which adds the dollar sign
 * and shine on top; Scaled turns fractional outlines into pixels for the polygons.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using static BrassLine.Content.Hud.HudPalette;

namespace BrassLine.Content.Hud;

/// <summary>The icons of the atlas "UI", painted in code.</summary>
internal static class HudIcons
{
    public const int Size = 128;

    /// <summary>A heap of three coins: the "Free Cash" offer.</summary>
    public static Sprite CoinHeap(string name)
    {
        var canvas = new SpritePainter(Size, Size);
        PaintCoin(canvas, new Vector2(Size * 0.30f, Size * 0.64f), Size * 0.26f);
        PaintCoin(canvas, new Vector2(Size * 0.70f, Size * 0.64f), Size * 0.26f);
        // Painted last so that this larger upper coin overlaps the two below it.
        PaintCoin(canvas, new Vector2(Size * 0.50f, Size * 0.38f), Size * 0.30f);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A lightning bolt: the speed-up.</summary>
    public static Sprite Energy(string name)
    {
        var canvas = new SpritePainter(Size, Size);
        var bolt = Shapes.Polygon(Scaled(
            (0.60f, 0.04f), (0.20f, 0.56f), (0.46f, 0.56f), (0.36f, 0.96f), (0.82f, 0.40f), (0.55f, 0.40f), (0.70f, 0.04f)));
        // Subtracting from the distance grows the shape: the bolt gains 6.4 px all round, with
        // rounded corners, and shows as an outline once the bright bolt covers its middle.
        canvas.Fill(p => bolt(p) - Size * 0.05f, OrangeDark);
        canvas.FillEdgeToEdge(bolt, GoldLight, Orange);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A green arrow up: the income boost.</summary>
    public static Sprite Up(string name)
    {
        var canvas = new SpritePainter(Size, Size);
        var arrow = Shapes.Polygon(Scaled(
            (0.50f, 0.06f), (0.92f, 0.50f), (0.66f, 0.50f), (0.66f, 0.94f), (0.34f, 0.94f), (0.34f, 0.50f), (0.08f, 0.50f)));
        canvas.Fill(p => arrow(p) - Size * 0.045f, GreenDark);
        canvas.FillEdgeToEdge(arrow, GreenLight, Green);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A horseshoe magnet: automatic collection.</summary>
    public static Sprite Magnet(string name)
    {
        var canvas = new SpritePainter(Size, Size);
        var centre = new Vector2(Size * 0.5f, Size * 0.50f);
        var radius = Size * 0.26f;
        var thickness = Size * 0.20f;
        var legTop = Size * 0.12f;
        // Angles 0 to 180 run clockwise through the bottom, so the bend is the lower half and the
        // magnet opens upwards. The legs have the arc's thickness and end at its centre height, so
        // the joints leave no step.
        var body = Shapes.Union(
            Shapes.Arc(centre, radius, thickness, 0f, 180f),
            Shapes.RoundedBox(new Vector2(centre.X - radius, (legTop + centre.Y) / 2f), new Vector2(thickness / 2f, (centre.Y - legTop) / 2f), Size * 0.02f),
            Shapes.RoundedBox(new Vector2(centre.X + radius, (legTop + centre.Y) / 2f), new Vector2(thickness / 2f, (centre.Y - legTop) / 2f), Size * 0.02f));
        canvas.Fill(p => body(p) - Size * 0.035f, RedDark);
        canvas.FillEdgeToEdge(body, Color.FromBytes(255, 110, 100), Red);
        // Cuts both legs off 16.64 px below their top, at y 32, to recolour just the ends as
        // metal.
        var tips = Shapes.Intersect(body, p => p.Y - (legTop + Size * 0.13f));
        canvas.FillEdgeToEdge(tips, Silver, SilverDark);
        // The highlight on the left leg stops at y 35.84, or about 33.5 with its round cap, so it
        // stays on the red part below the metal tip.
        canvas.Fill(Shapes.Capsule(new Vector2(centre.X - radius - Size * 0.04f, centre.Y), new Vector2(centre.X - radius - Size * 0.04f, legTop + Size * 0.16f), Size * 0.018f), Highlight);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>
    /// Paints one coin of radius `r` around `c`, from back to front: lower edge, rim, face, inner
    /// ring, dollar sign and shine. The sizes are shares of `r`, so coins of different sizes look
    /// alike.
    /// </summary>
    private static void PaintCoin(SpritePainter canvas, Vector2 c, float r)
    {
        canvas.Fill(Shapes.Circle(c + new Vector2(0f, r * 0.06f), r), GoldDark);
        canvas.Fill(Shapes.Circle(c, r), GoldRing);
        canvas.Fill(Shapes.Circle(c, r * 0.86f), p => Color.Lerp(GoldLight, Gold, (p.Y - (c.Y - r)) / (2f * r)));
        canvas.Fill(Shapes.Ring(c, r * 0.70f, r * 0.07f), GoldRing.WithAlpha(0.75f));
        PaintDollar(canvas, c, r * 0.40f, GoldDark);
        PaintShine(canvas, c, r * 0.86f);
    }

    /// <summary>A "$" from two arcs and a bar, <paramref name="s"/> the half height of the letter.</summary>
    private static void PaintDollar(SpritePainter canvas, Vector2 c, float s, Color color)
    {
        // The arcs' centres lie one bowl radius above and below `c`, so both pass through `c`. The
        // upper one runs from there over the left and top, the lower one over the right and
        // bottom, which joins them into an S.
        var bowl = s * 0.48f;
        var stroke = s * 0.24f;
        // One union, so overlapping strokes are painted once. The bar reaches 1.25 s from the
        // middle, past the S at 1.08 s.
        canvas.Fill(Shapes.Union(
            Shapes.Arc(new Vector2(c.X, c.Y - bowl), bowl, stroke, 90f, 320f),
            Shapes.Arc(new Vector2(c.X, c.Y + bowl), bowl, stroke, -90f, 140f),
            Shapes.Capsule(new Vector2(c.X, c.Y - s * 1.25f), new Vector2(c.X, c.Y + s * 1.25f), stroke * 0.4f)), color);
    }

    /// <summary>The glossy arc at the top left of round things.</summary>
    private static void PaintShine(SpritePainter canvas, Vector2 c, float r) =>
        canvas.Fill(Shapes.Arc(c, r * 0.78f, r * 0.12f, 195f, 250f), Highlight);

    /// <summary>
    /// Turns fractions of the icon into pixels, so (0.50, 0.06) becomes (64, 7.68). The order is
    /// kept, as Polygon joins the points in sequence and closes the last to the first.
    /// </summary>
    private static Vector2[] Scaled(params (float X, float Y)[] points) =>
        [.. points.Select(p => new Vector2(p.X * Size, p.Y * Size))];
}

/*
 * Measures and draws text, picking the font by weight and pixel height on each call. DrawCentered
 * places its text by Measure and passes it to Draw, which lays outline copies under the fill. All
 * paths share one spacing rule, so measured and drawn widths agree.
 */
using System.Numerics;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>Draws text with the shipped fonts, with an optional outline, in raylib's screen pixels (y down).</summary>
public sealed class TextPainter(FontSet fonts)
{
    /// <summary>
    /// Unit-length offsets, 0.7071 being about 1/√2, so a width of 2 moves diagonal copies about
    /// 1.41 pixels on each axis. DrawLabels counts these eight plus the fill as nine passes, so the
    /// two must change together.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Leaves out the outline, which reaches beyond this size on every side.
    /// </summary>
    public Vector2 Measure(string text, float pixelHeight, bool bold) =>
        Raylib.MeasureTextEx(fonts.Pick(bold, pixelHeight), text, pixelHeight, Spacing(pixelHeight));

    /// <summary>Draws text whose top-left corner is at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, Vector2 topLeft, float pixelHeight, bool bold, Raylib_cs.Color color,
        Raylib_cs.Color outline = default, float outlineWidth = 0f)
    {
        var font = fonts.Pick(bold, pixelHeight);
        var spacing = Spacing(pixelHeight);
        if (outlineWidth > 0f && outline.A > 0)
        {
            foreach (var direction in OutlineDirections)
                Raylib.DrawTextEx(font, text, topLeft + direction * outlineWidth, pixelHeight, spacing, outline);
        }
        // Drawn last so the fill covers the outline copies where they overlap.
        Raylib.DrawTextEx(font, text, topLeft, pixelHeight, spacing, color);
    }

    /// <summary>Draws text turned clockwise by <paramref name="degrees"/> about its top-left corner.</summary>
    public void DrawTurned(string text, Vector2 topLeft, float pixelHeight, bool bold, float degrees, Raylib_cs.Color color) =>
        Raylib.DrawTextPro(fonts.Pick(bold, pixelHeight), text, topLeft, Vector2.Zero, degrees, pixelHeight, Spacing(pixelHeight), color);

    public void DrawCentered(string text, Vector2 centre, float pixelHeight, bool bold, Raylib_cs.Color color,
        Raylib_cs.Color outline = default, float outlineWidth = 0f)
    {
        var size = Measure(text, pixelHeight, bold);
        // Whole pixels keep glyphs from blurring between texels; a width of 45 centred on 100
        // gives 77.5, which rounds to 78.
        Draw(text, new Vector2(MathF.Round(centre.X - size.X * 0.5f), MathF.Round(centre.Y - size.Y * 0.5f)),
            pixelHeight, bold, color, outline, outlineWidth);
    }

    private static float Spacing(float pixelHeight) => pixelHeight * 0.02f;
}

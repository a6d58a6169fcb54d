using System.Numerics;
using BrassLine.Desktop.Rendering;
using BrassLine.Desktop.Window;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>Draws the frame-time readout in the window's lower-left corner, over everything, on a dark strip.</summary>
public sealed class FrameReadoutPainter(TextPainter text)
{
    private const float MinPixelHeight = 14f;

    // A readable size that follows the UI's, in window pixels per canvas unit.
    private const float CanvasUnits = 26f;

    private static readonly Raylib_cs.Color Strip = new(0, 0, 0, 170);
    private static readonly Raylib_cs.Color Ink = new(255, 255, 255, 255);

    public void Paint(FrameStats stats, float canvasScale, int windowHeight)
    {
        var line = stats.Line;
        var height = MathF.Max(MinPixelHeight, MathF.Round(CanvasUnits * canvasScale));
        var size = text.Measure(line, height, bold: false);
        var pad = MathF.Round(height * 0.4f);
        var top = windowHeight - size.Y - 2f * pad;
        Raylib.DrawRectangleRec(new Rectangle(0f, top, size.X + 2f * pad, size.Y + 2f * pad), Strip);
        text.Draw(line, new Vector2(pad, top + pad), height, bold: false, Ink);
    }
}

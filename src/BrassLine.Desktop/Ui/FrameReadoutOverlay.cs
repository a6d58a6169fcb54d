using BrassLine.Desktop.Rendering;
using BrassLine.Desktop.Window;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Ui;

/// <summary>The frame-time readout: every frame's figures are kept, and drawn while the game's flag shows it.</summary>
public sealed class FrameReadoutOverlay(FrameReadout flag, TextPainter text)
{
    private readonly FrameReadoutPainter _painter = new(text);

    public FrameStats Stats { get; } = new();

    public void Record(float frameSeconds, TimeSpan logic, int drawCalls) => Stats.Add(frameSeconds, logic.TotalMilliseconds, drawCalls);

    /// <summary>Call last in the frame's drawing.</summary>
    public void Paint(float canvasScale, int windowHeight)
    {
        if (flag.Visible)
            _painter.Paint(Stats, canvasScale, windowHeight);
    }
}

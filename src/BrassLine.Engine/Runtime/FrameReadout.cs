namespace BrassLine.Engine.Runtime;

/// <summary>
/// Whether the host shows its frame-time readout (frames a second, frame and logic milliseconds, draw calls) over
/// the game. F3 toggles it; a setting may set it. Hidden at start.
/// </summary>
public sealed class FrameReadout
{
    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;
}

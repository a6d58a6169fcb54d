namespace BrassLine.Engine.Runtime;

/// <summary>
/// Whether the host shows its frame-time readout (frames a second, frame and logic milliseconds, draw calls) over
/// the game. F3 toggles it; a setting may set it and hears of every change. Hidden at start.
/// </summary>
public sealed class FrameReadout
{
    private bool _visible;

    /// <summary>Comes with the new value, whoever changed it.</summary>
    public event Action<bool>? Changed;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            _visible = value;
            Changed?.Invoke(value);
        }
    }

    public void Toggle() => Visible = !Visible;
}

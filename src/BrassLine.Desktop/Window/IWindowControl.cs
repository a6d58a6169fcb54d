namespace BrassLine.Desktop.Window;

/// <summary>The window's place on the desktop, as far as full screen and its remembering need it.</summary>
public interface IWindowControl
{
    /// <summary>The top-left corner of the window's content, in desktop pixels.</summary>
    (int X, int Y) Position { get; }

    /// <summary>The window's content size in desktop pixels.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Whether the window covers its monitor without a border.</summary>
    bool IsBorderless { get; }

    /// <summary>Into borderless full screen on the monitor the window is on, or back to where it was before.</summary>
    void ToggleBorderless();

    void Place(int x, int y);

    void Resize(int width, int height);

    /// <summary>Whether a window at this place and size would show on some monitor.</summary>
    bool IsOnAMonitor(int x, int y, int width, int height);

    /// <summary>Whether a window of this size fits within some monitor.</summary>
    bool FitsAMonitor(int width, int height);
}

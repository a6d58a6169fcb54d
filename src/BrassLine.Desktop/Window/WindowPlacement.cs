using BrassLine.Desktop.CommandLine;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Desktop.Window;

/// <summary>
/// Full screen and the window's place, remembered in the save: the last full-screen choice (made with F11 or
/// Alt+Enter), and the windowed size and position, written the moment they change. A start brings them back; a
/// size on the command line wins over the remembered one, starts windowed and is remembered as a window resized by
/// hand would be, <c>--fullscreen</c> starts in full
/// screen whatever was remembered. A remembered position off every monitor is not used, nor a size below the
/// smallest window or beyond every monitor (a save edited by hand: X refuses such a window or crashes on it); the
/// place used instead is written back and the warning names what was found.
/// </summary>
public sealed class WindowPlacement(IWindowControl window, IKeyValueStore store)
{
    public const string FullScreenKey = "Desktop_FullScreen";
    public const string XKey = "Desktop_WindowX";
    public const string YKey = "Desktop_WindowY";
    public const string WidthKey = "Desktop_WindowWidth";
    public const string HeightKey = "Desktop_WindowHeight";

    private (int X, int Y) _position;
    private (int Width, int Height) _size;

    public bool IsFullScreen => window.IsBorderless;

    /// <summary>Puts the just opened window where the last session left it, or where the command line says.</summary>
    public void Start(LaunchOptions options)
    {
        var size = window.Size;
        if (options.WindowSizeGiven)
        {
            store.SetInt(WidthKey, size.Width);
            store.SetInt(HeightKey, size.Height);
        }
        else if (TryGet(WidthKey, HeightKey, out var saved))
        {
            if (saved.A >= LaunchOptionsParser.MinWindowSide && saved.B >= LaunchOptionsParser.MinWindowSide && window.FitsAMonitor(saved.A, saved.B))
            {
                size = (saved.A, saved.B);
                window.Resize(size.Width, size.Height);
            }
            else
            {
                Replace(WidthKey, HeightKey, saved, size, $"is below {LaunchOptionsParser.MinWindowSide} or larger than every monitor");
            }
        }
        if (TryGet(XKey, YKey, out var at))
        {
            if (window.IsOnAMonitor(at.A, at.B, size.Width, size.Height))
                window.Place(at.A, at.B);
            else
                Replace(XKey, YKey, at, window.Position, "is off every monitor");
        }
        _position = window.Position;
        _size = size;

        var remembered = store.TryGetInt(FullScreenKey, out var full) && full != 0;
        if (options.FullScreen || (remembered && !options.WindowSizeGiven))
            window.ToggleBorderless();
    }

    /// <summary>F11 or Alt+Enter: into full screen or out of it; the choice is remembered at once.</summary>
    public void Toggle()
    {
        window.ToggleBorderless();
        store.SetInt(FullScreenKey, window.IsBorderless ? 1 : 0);
        DevLog.Info(window.IsBorderless ? "Full screen" : "Windowed");
    }

    /// <summary>Once a frame: a windowed window that moved or was resized is remembered where it is now.</summary>
    public void Track()
    {
        if (window.IsBorderless)
            return;
        var position = window.Position;
        if (position != _position)
        {
            _position = position;
            store.SetInt(XKey, position.X);
            store.SetInt(YKey, position.Y);
        }
        var size = window.Size;
        if (size != _size)
        {
            _size = size;
            store.SetInt(WidthKey, size.Width);
            store.SetInt(HeightKey, size.Height);
        }
    }

    private void Replace(string first, string second, (int A, int B) found, (int A, int B) used, string why)
    {
        store.SetInt(first, used.A);
        store.SetInt(second, used.B);
        DevLog.Warning($"Saved \"{first}\", \"{second}\" = {found.A}, {found.B} {why}; using {used.A}, {used.B}.");
    }

    private bool TryGet(string first, string second, out (int A, int B) pair)
    {
        pair = default;
        if (!store.TryGetInt(first, out var a) || !store.TryGetInt(second, out var b))
            return false;
        pair = (a, b);
        return true;
    }
}

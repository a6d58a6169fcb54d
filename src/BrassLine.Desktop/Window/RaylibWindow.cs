/*
 * Forwards window queries and changes to raylib's one global window and keeps no state of its own,
 * so the window must be open first; WindowPlacement runs the two monitor tests on a remembered
 * size and position before applying them.
 */
using BrassLine.Desktop.CommandLine;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>The open raylib window.</summary>
public sealed class RaylibWindow : IWindowControl
{
    // A window must show at least this much of itself on a monitor to count as on it.
    private const int MinVisible = 64;

    public (int X, int Y) Position
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return ((int)at.X, (int)at.Y);
        }
    }

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool IsBorderless => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Flips whichever mode is current, so a caller reads IsBorderless afterwards to learn the
    /// result.
    /// </summary>
    public void ToggleBorderless() => Raylib.ToggleBorderlessWindowed();

    public void Place(int x, int y) => Raylib.SetWindowPosition(x, y);

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public bool IsOnAMonitor(int x, int y, int width, int height)
    {
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var at = Raylib.GetMonitorPosition(monitor);
            int left = (int)at.X, top = (int)at.Y;
            int right = left + Raylib.GetMonitorWidth(monitor), bottom = top + Raylib.GetMonitorHeight(monitor);
            // The overlap on each axis is the nearer end minus the farther start, negative when
            // apart: at x = 1860 on a monitor spanning 0 to 1920, a window 800 wide shows 60, too
            // little.
            if (Math.Min(right, x + width) - Math.Max(left, x) >= MinVisible && Math.Min(bottom, y + height) - Math.Max(top, y) >= MinVisible)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Both sides must fit the same monitor: 1500 x 1500 fits neither 1920 x 1080 nor 1080 x 1920.
    /// </summary>
    public bool FitsAMonitor(int width, int height)
    {
        var monitors = Raylib.GetMonitorCount();
        // Without monitors to ask, the command line's limits are all there is to go by.
        if (monitors == 0)
            return width <= LaunchOptionsParser.MaxWindowSide && height <= LaunchOptionsParser.MaxWindowSide;
        for (var monitor = 0; monitor < monitors; monitor++)
        {
            if (width <= Raylib.GetMonitorWidth(monitor) && height <= Raylib.GetMonitorHeight(monitor))
                return true;
        }
        return false;
    }
}

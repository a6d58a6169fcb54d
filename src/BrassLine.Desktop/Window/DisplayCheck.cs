namespace BrassLine.Desktop.Window;

/// <summary>
/// Whether a window can be opened. Without a reachable X display raylib's window set-up kills the process before it
/// returns, so the host asks first: is DISPLAY set, and does the X server there answer? raylib has no Wayland code:
/// it needs DISPLAY even there (XWayland). Other systems have no X display to ask about.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise what to tell the user.</summary>
    public static string? Problem(Func<string, string?> environment) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? Problem(environment, X11Display.WhyNotOpen) : null;

    /// <summary>As <see cref="Problem(Func{string, string?})"/>, asking <paramref name="whyNotOpen"/> to connect to the display.</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, string?> whyNotOpen)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "No display: DISPLAY is not set. Run Brass Line in a desktop session, or under xvfb-run for a virtual one."
                : "No X display: DISPLAY is not set. Brass Line needs X11; enable XWayland in your Wayland session.";
        }
        return whyNotOpen(display) is { } why
            ? $"No display: the X display {display} cannot be opened ({why}). Run Brass Line in a desktop session, or under xvfb-run for a virtual one."
            : null;
    }
}

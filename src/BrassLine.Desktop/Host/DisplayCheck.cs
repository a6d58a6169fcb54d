namespace BrassLine.Desktop.Host;

/// <summary>
/// Whether a window can be opened. Without an X display raylib's window set-up kills the process before it
/// returns, so the host asks first. raylib has no Wayland code: it needs DISPLAY even there (XWayland).
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise what to tell the user.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("DISPLAY")))
            return null;
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "No display: DISPLAY is not set. Run Brass Line in a desktop session, or under xvfb-run for a virtual one."
            : "No X display: DISPLAY is not set. Brass Line needs X11; enable XWayland in your Wayland session.";
    }
}

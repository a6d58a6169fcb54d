using BrassLine.Desktop.Window.Native;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>
/// Reads the GL renderer's name from raylib's own start-up messages while the window opens (raylib keeps no other
/// record of it); warnings and errors go to the console as raylib would print them.
/// </summary>
internal static class RendererProbe
{
    private const string RendererLine = "> Renderer:";

    /// <summary>Runs <paramref name="openWindow"/> and returns the renderer it reported, or null.</summary>
    public static string? While(Action openWindow)
    {
        RaylibLog.Listen();
        List<(TraceLogLevel Level, string Text)> said;
        try
        {
            openWindow();
        }
        finally
        {
            said = RaylibLog.Stop();
        }
        string? renderer = null;
        foreach (var (level, message) in said)
        {
            var at = message.IndexOf(RendererLine, StringComparison.Ordinal);
            if (at >= 0)
                renderer = message[(at + RendererLine.Length)..].Trim();
            if (level >= TraceLogLevel.Warning)
                Console.WriteLine($"{(level >= TraceLogLevel.Error ? "ERROR" : "WARNING")}: {message}");
        }
        return renderer;
    }
}

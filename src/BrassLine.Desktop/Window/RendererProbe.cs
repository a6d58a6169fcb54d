using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>
/// Reads the GL renderer's name from raylib's own start-up messages while the window opens (raylib keeps no other
/// record of it); warnings and errors go to the console as raylib would print them.
/// </summary>
internal static unsafe class RendererProbe
{
    private const string RendererLine = "> Renderer:";

    private static string? s_renderer;

    /// <summary>Runs <paramref name="openWindow"/> and returns the renderer it reported, or null.</summary>
    public static string? While(Action openWindow)
    {
        s_renderer = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Listen);
        try
        {
            openWindow();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        return s_renderer;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Listen(int level, sbyte* text, sbyte* args)
    {
        // Hundreds of lines come while a window opens: only the renderer's and the warnings are worth formatting.
        if (level < (int)TraceLogLevel.Warning && !new string(text).Contains(RendererLine, StringComparison.Ordinal))
            return;
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var at = message.IndexOf(RendererLine, StringComparison.Ordinal);
        if (at >= 0)
            s_renderer = message[(at + RendererLine.Length)..].Trim();
        if (level >= (int)TraceLogLevel.Warning)
            Console.WriteLine($"{(level >= (int)TraceLogLevel.Error ? "ERROR" : "WARNING")}: {message}");
    }
}

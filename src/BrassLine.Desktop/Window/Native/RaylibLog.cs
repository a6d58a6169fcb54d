using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrassLine.Desktop.Window.Native;

/// <summary>
/// raylib has one log callback for the whole process, and tells some things (the GL renderer, the sound device it
/// opened) only in its log. While the window and the sound device open side by side, each on its own thread, this
/// tap hears both and keeps each thread's lines apart, so that each opener reads what raylib said of its own work.
/// Only the lines worth reading are formatted: warnings and errors, and the detail lines ("> name: value").
/// </summary>
internal static unsafe class RaylibLog
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<int, List<(TraceLogLevel Level, string Text)>> Heard = [];
    private static int s_listeners;

    /// <summary>Starts keeping what raylib says on this thread.</summary>
    public static void Listen()
    {
        lock (Gate)
        {
            Heard[Environment.CurrentManagedThreadId] = [];
            if (s_listeners++ > 0)
                return;
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            Raylib.SetTraceLogCallback(&OnLog);
        }
    }

    /// <summary>What raylib said on this thread since <see cref="Listen"/>; the last listener to stop gives raylib its own log back.</summary>
    public static List<(TraceLogLevel Level, string Text)> Stop()
    {
        lock (Gate)
        {
            Heard.Remove(Environment.CurrentManagedThreadId, out var lines);
            if (--s_listeners == 0)
            {
                Raylib.SetTraceLogCallback(null);
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            return lines ?? [];
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        // Hundreds of lines come while a window opens: the rest are not worth formatting.
        if (level < (int)TraceLogLevel.Warning && !IsDetail(text))
            return;
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        lock (Gate)
        {
            if (Heard.TryGetValue(Environment.CurrentManagedThreadId, out var lines))
                lines.Add(((TraceLogLevel)level, message));
        }
    }

    private static bool IsDetail(sbyte* text)
    {
        for (var c = text; *c != 0; c++)
        {
            if (*c == '>')
                return true;
        }
        return false;
    }
}

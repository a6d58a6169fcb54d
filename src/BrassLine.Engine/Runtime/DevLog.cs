namespace BrassLine.Engine.Runtime;

/// <summary>
/// The developer log. Lines go to every registered sink; with no sink they go to the console.
/// Sinks are process-wide so that code without an engine context can still log.
/// </summary>
public static class DevLog
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static readonly object Gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate)
            sinks = [.. Sinks];
        if (sinks.Length == 0)
        {
            Console.WriteLine($"[{level}] {message}");
            return;
        }
        foreach (var sink in sinks)
            sink(level, message);
    }

    /// <summary>Adds a sink until the returned handle is disposed.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
            Sinks.Add(sink);
        return new Subscription(sink);
    }

    private sealed class Subscription(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                Sinks.Remove(sink);
        }
    }
}

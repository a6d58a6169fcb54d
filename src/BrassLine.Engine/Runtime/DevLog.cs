namespace BrassLine.Engine.Runtime;

/// <summary>
/// The developer log. Lines go to every process-wide sink and to the sinks of the flow that writes them; with no
/// sink they go to the console. Process-wide sinks (the session's log file) hear every thread, so that code without
/// an engine context can still log; a flow's sinks let a test hear its own lines while other tests log beside it.
/// </summary>
public static class DevLog
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static readonly object Gate = new();
    private static readonly AsyncLocal<FlowSink?> FlowSinks = new();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate)
            sinks = [.. Sinks];
        var heard = sinks.Length > 0;
        for (var flow = FlowSinks.Value; flow is not null; flow = flow.Next)
        {
            if (flow.Live)
            {
                flow.Sink(level, message);
                heard = true;
            }
        }
        if (!heard)
        {
            Console.WriteLine($"[{level}] {message}");
            return;
        }
        foreach (var sink in sinks)
            sink(level, message);
    }

    /// <summary>Adds a sink that hears every thread until the returned handle is disposed.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
            Sinks.Add(sink);
        return new Subscription(sink);
    }

    /// <summary>
    /// Adds a sink that hears the calling flow until the returned handle is disposed: the lines of this thread and
    /// of the tasks and threads it starts from now on.
    /// </summary>
    public static IDisposable AddFlowSink(Action<LogLevel, string> sink)
    {
        var flow = new FlowSink(sink, FlowSinks.Value);
        FlowSinks.Value = flow;
        return flow;
    }

    private sealed class Subscription(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                Sinks.Remove(sink);
        }
    }

    // A link of a flow's chain of sinks. Tasks started earlier keep the chain they began with, so a closed link is
    // skipped rather than removed.
    private sealed class FlowSink(Action<LogLevel, string> sink, FlowSink? next) : IDisposable
    {
        private volatile bool _closed;

        public Action<LogLevel, string> Sink => sink;
        public FlowSink? Next => next;
        public bool Live => !_closed;

        public void Dispose()
        {
            _closed = true;
            var head = FlowSinks.Value;
            while (head is { Live: false })
                head = head.Next;
            FlowSinks.Value = head;
        }
    }
}

namespace BrassLine.Engine.Runtime;

/// <summary>
/// Collects the log lines of the flow that made it while alive (its thread and the tasks and threads it starts);
/// tests read what the game announced, whatever other tests log beside them.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly IDisposable _subscription;

    public LogCapture() => _subscription = DevLog.AddFlowSink(Add);

    /// <summary>The lines so far, in the order they came.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public IEnumerable<string> Messages(LogLevel level)
    {
        foreach (var (lineLevel, message) in Lines)
        {
            if (lineLevel == level)
                yield return message;
        }
    }

    public bool Contains(string message) => Lines.Any(l => l.Message == message);

    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }

    public void Dispose() => _subscription.Dispose();

    // Worker threads the test started may write while the test reads.
    private void Add(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
    }
}

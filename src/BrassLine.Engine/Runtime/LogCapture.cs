/*
 * Adds a DevLog sink on construction that appends each line to a list until disposal; meanwhile
 * DevLog skips its console fallback, and captured lines stay readable afterwards.
 */
namespace BrassLine.Engine.Runtime;

/// <summary>Collects log lines while alive; tests read what the game announced.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly IDisposable _subscription;

    public LogCapture() => _subscription = DevLog.AddSink((level, message) => _lines.Add((level, message)));

    /// <summary>
    /// The live list, not a copy: later log lines and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages(LogLevel level) =>
        _lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string message) => _lines.Any(l => l.Message == message);

    public void Clear() => _lines.Clear();

    public void Dispose() => _subscription.Dispose();
}

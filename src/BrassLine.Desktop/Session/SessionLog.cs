using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Session;

/// <summary>The developer log on the console and in a file: "[Level] message", the file's lines with a time stamp.</summary>
public sealed class SessionLog : IDisposable
{
    public const string FileName = "brassline.log";

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private readonly StreamWriter? _file;
    private readonly IDisposable _sink;

    private SessionLog(TextWriter console, StreamWriter? file)
    {
        _console = console;
        _file = file;
        _sink = DevLog.AddSink(Write);
    }

    public string? FilePath { get; private init; }

    /// <summary>
    /// Starts logging to the console and to <see cref="FileName"/> in <paramref name="folder"/> (appended), with
    /// <paramref name="firstLine"/> first, so every session in the file begins with it. A log file that cannot be
    /// opened is reported and the log goes on to the console alone.
    /// </summary>
    public static SessionLog Start(string folder, TextWriter console, string firstLine)
    {
        var path = Path.Combine(folder, FileName);
        SessionLog log;
        string? problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            var file = new StreamWriter(path, append: true) { AutoFlush = true };
            log = new SessionLog(console, file) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log = new SessionLog(console, null);
            problem = e.Message;
        }
        DevLog.Info(firstLine);
        if (problem is not null)
            DevLog.Warning($"Log file {path} could not be opened ({problem}); logging to the console only.");
        return log;
    }

    public void Dispose()
    {
        _sink.Dispose();
        lock (_gate)
            _file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"[{level}] {message}";
        lock (_gate)
        {
            _console.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
        }
    }
}

using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Session;

/// <summary>
/// The developer log on the console and in a file: "[Level] message", the file's lines with a time stamp. A place
/// that stops taking lines (a full disk) never stops the game: the log stops writing there and says so once on
/// standard error.
/// </summary>
public sealed class SessionLog : IDisposable
{
    public const string FileName = "brassline.log";

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private readonly TextWriter _errors;
    private readonly StreamWriter? _file;
    private readonly IDisposable _sink;
    private bool _consoleBroken;
    private bool _fileBroken;

    private SessionLog(TextWriter console, TextWriter errors, StreamWriter? file)
    {
        _console = console;
        _errors = errors;
        _file = file;
        _sink = DevLog.AddSink(Write);
    }

    public string? FilePath { get; private init; }

    /// <summary>
    /// Starts logging to the console and to <see cref="FileName"/> in <paramref name="folder"/> (appended), with
    /// <paramref name="firstLine"/> first, so every session in the file begins with it. A log file that cannot be
    /// opened is reported and the log goes on to the console alone.
    /// </summary>
    public static SessionLog Start(string folder, TextWriter console, string firstLine) =>
        Start(folder, console, Console.Error, firstLine, static path => new StreamWriter(path, append: true));

    /// <summary>As <see cref="Start(string, TextWriter, string)"/>, the file opened by <paramref name="open"/>, problems told to <paramref name="errors"/>.</summary>
    internal static SessionLog Start(string folder, TextWriter console, TextWriter errors, string firstLine, Func<string, StreamWriter> open)
    {
        var path = Path.Combine(folder, FileName);
        SessionLog log;
        string? problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            var file = open(path);
            file.AutoFlush = true;
            log = new SessionLog(console, errors, file) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log = new SessionLog(console, errors, null);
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
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // The lines it still held were already reported lost.
            }
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"[{level}] {message}";
        lock (_gate)
        {
            if (!_consoleBroken)
            {
                try
                {
                    _console.WriteLine(line);
                }
                catch (IOException e)
                {
                    _consoleBroken = true;
                    Tell($"brassline: the console cannot be written ({e.Message}); the log goes on in its file only.");
                }
            }
            if (_file is null || _fileBroken)
                return;
            try
            {
                _file.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
            }
            catch (IOException e)
            {
                _fileBroken = true;
                Tell($"brassline: log file {FilePath} cannot be written ({e.Message}); the log stops writing to it.");
            }
        }
    }

    private void Tell(string problem)
    {
        try
        {
            _errors.WriteLine(problem);
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }
}

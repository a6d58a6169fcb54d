using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Session;

/// <summary>
/// The developer log in a file and on the console: "[Level] message", the file's lines with a time stamp. The file
/// has every line; the console only the warnings and errors, unless it is verbose. A place that stops taking lines
/// (a full disk) never stops the game: the log stops writing there and says so once on standard error.
/// </summary>
public sealed class SessionLog : IDisposable
{
    public const string FileName = "brassline.log";

    /// <summary>The log of the session before this one.</summary>
    public const string PreviousFileName = "brassline.1.log";

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private readonly TextWriter _errors;
    private readonly LogLevel _consoleLevel;
    private readonly StreamWriter? _file;
    private readonly IDisposable _sink;
    private bool _consoleBroken;
    private bool _fileBroken;

    private SessionLog(TextWriter console, TextWriter errors, bool verbose, StreamWriter? file)
    {
        _console = console;
        _errors = errors;
        _consoleLevel = verbose ? LogLevel.Info : LogLevel.Warning;
        _file = file;
        _sink = DevLog.AddSink(Write);
    }

    public string? FilePath { get; private init; }

    /// <summary>
    /// Starts logging to <see cref="FileName"/> in <paramref name="folder"/> and to the console, with
    /// <paramref name="firstLine"/> first. A session that <paramref name="startsAnew"/> keeps the last session's file
    /// as <see cref="PreviousFileName"/> and begins an empty one, so the folder holds two sessions at most; one that
    /// does not (a second game on a save in use) adds its lines to the file of the session that is running. A log
    /// file that cannot be opened is reported and the log goes on to the console alone.
    /// </summary>
    public static SessionLog Start(string folder, TextWriter console, string firstLine, bool verbose = false, bool startsAnew = true) =>
        Start(folder, console, Console.Error, firstLine, static path => new StreamWriter(path, append: true), verbose, startsAnew);

    /// <summary>As <see cref="Start(string, TextWriter, string, bool, bool)"/>, the file opened by <paramref name="open"/>, problems told to <paramref name="errors"/>.</summary>
    internal static SessionLog Start(string folder, TextWriter console, TextWriter errors, string firstLine, Func<string, StreamWriter> open,
        bool verbose = false, bool startsAnew = true)
    {
        var path = Path.Combine(folder, FileName);
        SessionLog log;
        string? problem = null, notKept = null;
        try
        {
            Directory.CreateDirectory(folder);
            if (startsAnew)
                notKept = KeepAsPrevious(folder);
            var file = open(path);
            file.AutoFlush = true;
            log = new SessionLog(console, errors, verbose, file) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log = new SessionLog(console, errors, verbose, null);
            problem = e.Message;
        }
        DevLog.Info(firstLine);
        if (problem is not null)
            DevLog.Warning($"Log file {path} could not be opened ({problem}); logging to the console only.");
        else if (notKept is not null)
            DevLog.Warning($"The last session's log could not be kept as {PreviousFileName} ({notKept}); this session's lines follow it.");
        return log;
    }

    // Null when the last session's log is now the previous one (or there was none), else why it is not.
    private static string? KeepAsPrevious(string folder)
    {
        var current = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(current))
                File.Move(current, Path.Combine(folder, PreviousFileName), overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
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
            if (level >= _consoleLevel && !_consoleBroken)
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

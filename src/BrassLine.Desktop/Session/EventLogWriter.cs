using System.Collections.Concurrent;
using System.Text;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Publisher;

namespace BrassLine.Desktop.Session;

/// <summary>
/// Appends the event log's lines to its file on a thread of its own, so a frame never waits for the disk. Lines
/// wait in a bounded queue; when it is full a line is dropped (and that said once) rather than stall the game.
/// Disposing writes every queued line and stops the thread; the session's end does it.
/// </summary>
public sealed class EventLogWriter : IEventLog, IDisposable
{
    /// <summary>Lines that may wait; events come a few a minute, so only a stuck disk fills it.</summary>
    public const int Capacity = 4096;

    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly BlockingCollection<string> _queue;
    private readonly Action<string> _write;
    private readonly Thread _thread;
    private bool _closed;
    private bool _warnedFull;
    private bool _warnedUnwritable;

    public EventLogWriter(string path) : this(path, Capacity, null)
    {
    }

    /// <summary>A writer whose batches of lines go to <paramref name="write"/> instead of the file.</summary>
    internal EventLogWriter(string path, int capacity, Action<string>? write)
    {
        Path = path;
        _queue = new BlockingCollection<string>(capacity);
        _write = write ?? AppendToFile;
        _thread = new Thread(WriteQueued) { IsBackground = true, Name = "Event log" };
        _thread.Start();
    }

    public string Path { get; }

    public void Append(string line)
    {
        if (_closed || _queue.TryAdd(line))
            return;
        if (!_warnedFull)
            DevLog.Warning($"Event log {Path} is not keeping up; dropping events.");
        _warnedFull = true;
    }

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        _queue.CompleteAdding();
        _thread.Join();
        _queue.Dispose();
    }

    // Everything waiting goes out in one append, so a burst of events opens the file once.
    private void WriteQueued()
    {
        var batch = new StringBuilder();
        foreach (var line in _queue.GetConsumingEnumerable())
        {
            batch.Append(line).Append('\n');
            while (_queue.TryTake(out var next))
                batch.Append(next).Append('\n');
            _write(batch.ToString());
            batch.Clear();
        }
    }

    private void AppendToFile(string lines)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.AppendAllText(Path, lines, NoMark);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unwritable log must not stop the game; say so once.
            if (!_warnedUnwritable)
                DevLog.Warning("Event log " + Path + " not writable: " + e.Message);
            _warnedUnwritable = true;
        }
    }
}

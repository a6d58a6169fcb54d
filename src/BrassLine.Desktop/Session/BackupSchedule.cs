using BrassLine.Engine.Runtime;
using BrassLine.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Desktop.Session;

/// <summary>
/// Backs the save up as the session starts and after every <see cref="IntervalSeconds"/> of play (time the window has
/// the focus), each on a thread of its own: SQLite's online backup reads the save through its own connection while
/// the game writes on, so a frame never waits for it. The session's end lets a backup under way finish first.
/// </summary>
public sealed class BackupSchedule(SaveBackups backups)
{
    public const float IntervalSeconds = 30 * 60;

    private readonly object _gate = new();
    private Task? _running;
    private double _played;

    public void Start() => Begin();

    /// <summary>Once a frame: <paramref name="seconds"/> of real time passed, played when the window had the focus.</summary>
    public void Played(float seconds, bool focused)
    {
        if (!focused)
            return;
        _played += seconds;
        if (_played < IntervalSeconds)
            return;
        _played = 0;
        Begin();
    }

    /// <summary>Waits for a backup under way; the store may then be closed.</summary>
    public void Finish()
    {
        Task? running;
        lock (_gate)
            running = _running;
        running?.Wait();
    }

    private void Begin()
    {
        lock (_gate)
        {
            // One backup at a time: one that comes due while another runs waits for the next.
            if (_running is { IsCompleted: false })
                return;
            _running = Task.Run(Make);
        }
    }

    private void Make()
    {
        try
        {
            backups.Make();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"The save could not be backed up into {backups.Folder} ({e.Message}); the next backup tries again.");
        }
    }
}

using BrassLine.Engine.Runtime;
using BrassLine.Game.Meta;
using BrassLine.Storage;

namespace BrassLine.Desktop.Session;

/// <summary>
/// The host's side of the pause menu's backups: the list of <see cref="SaveBackups"/>, and a restore asked for, which
/// ends the session; the host then puts the backup in place (<see cref="RestoreChosen"/>) and starts the game again.
/// </summary>
public sealed class BackupShelf(SaveBackups backups, EngineContext context, Func<DateTime>? clock = null) : IBackupShelf
{
    private readonly Func<DateTime> _now = clock ?? (() => DateTime.Now);

    /// <summary>The backup the player chose to restore; none while none is.</summary>
    public SaveBackups.Backup? Chosen { get; private set; }

    public IReadOnlyList<BackupEntry> List()
    {
        var now = _now();
        return [.. backups.List().Select(b => new BackupEntry(b.Path, BackupTimeText.Describe(b.Made, now, seconds: true)))];
    }

    public void Restore(BackupEntry backup)
    {
        Chosen = backups.List().Where(b => b.Path == backup.Id).Cast<SaveBackups.Backup?>().FirstOrDefault();
        if (Chosen is null)
        {
            DevLog.Warning($"The backup {backup.Id} is gone; nothing was restored.");
            return;
        }
        // The log keeps to English whatever the game's language.
        DevLog.Info($"Restoring the backup {backup.Id} ({BackupTime.Describe(Chosen.Value.Made, _now(), seconds: true)}): the session ends and starts again from it.");
        context.RequestQuit();
    }

    public string Folder => backups.Folder;

    public bool OpenFolder() => FolderOpener.Open(backups.Folder, SavePaths.CurrentSystem);

    /// <summary>After the session's end: the chosen backup becomes the save, the save it replaces kept as a backup. Whether it did.</summary>
    public bool RestoreChosen()
    {
        if (Chosen is not { } chosen)
            return false;
        try
        {
            backups.Replace(backups.Stage(chosen));
            DevLog.Info($"The backup {chosen.Path} is the save now.");
            return true;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"The backup {chosen.Path} could not be restored ({e.Message}); the save is as it was.");
            return false;
        }
    }
}

using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Storage;

namespace BrassLine.Desktop.Session;

/// <summary>
/// Opens the save for this session; a reset first moves the old save aside rather than deleting it, and the new game
/// keeps its settings. A save that cannot be read is replaced by the newest of its backups that opens.
/// </summary>
public static class SaveSetup
{
    /// <summary>
    /// The store, or null (with the reason in the log) when a requested reset could not move the old save. A save
    /// this game must not write (<paramref name="readOnly"/> says why) is read and left as it is, and never reset.
    /// </summary>
    public static IKeyValueStore? Open(string folder, bool reset, string? readOnly = null, SaveBackups? backups = null)
    {
        var file = Path.Combine(folder, SavePaths.FileName);
        if (readOnly is not null)
        {
            if (!reset)
                return SqliteKeyValueStore.OpenReadOnly(file, readOnly);
            DevLog.Error($"New game not started: the save {file} is not this game's to change ({readOnly}).");
            return null;
        }
        string? movedTo = null;
        if (reset)
        {
            try
            {
                movedTo = SaveAside.Reset(file);
                DevLog.Info(movedTo is null ? "New game: there was no save to put aside." : $"New game: the old save was moved to {movedTo}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DevLog.Error($"New game not started: the save {file} could not be moved aside ({e.Message}).");
                return null;
            }
        }
        var store = backups is null ? SqliteKeyValueStore.Open(file) : SqliteKeyValueStore.Open(file, backups);
        if (movedTo is not null)
            KeptSettings.CarryOver(movedTo, store);
        return store;
    }
}

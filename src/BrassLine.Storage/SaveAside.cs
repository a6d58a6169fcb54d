using BrassLine.Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// Putting a save aside whole. A save is its file and its journal: renamed one after the other, a kill between
/// the renames would part them, and SQLite would meet the journal again beside a new save. So a reset folds the
/// journal in first, leaving one file to rename, and a start that finds a journal without its file gives it back
/// to the save it was parted from.
/// </summary>
public static class SaveAside
{
    /// <summary>
    /// Moves the save aside as <see cref="SavePaths.MoveAside(string, string)"/> does, after folding its journal into
    /// the file when the file is a sound save. Returns the new path of the file, or null if there was none.
    /// </summary>
    public static string? Reset(string filePath)
    {
        FaultHook.BeforeResetStep(1);
        if (File.Exists(filePath) && File.Exists(filePath + "-wal") && SqliteKeyValueStore.Inspect(filePath).Length == 0)
        {
            try
            {
                FoldJournal(filePath);
            }
            catch (SqliteException e)
            {
                DevLog.Warning($"The journal of {filePath} could not be folded in ({e.Message}); it is moved with the file.");
            }
        }
        return SavePaths.MoveAside(filePath);
    }

    /// <summary>
    /// Folds the journal of the save at <paramref name="filePath"/> into it: closing the only connection after a full
    /// checkpoint deletes the journal with its index. No game may have the save open; throws what SQLite throws.
    /// </summary>
    internal static void FoldJournal(string filePath)
    {
        if (!File.Exists(filePath) || !File.Exists(filePath + "-wal"))
            return;
        using var connection = SqliteKeyValueStore.Connect(filePath, SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A journal found without its file was parted from it by a move that was cut short: it joins the newest file
    /// put aside that has no journal of its own, or is put aside alone, so no new save starts on it.
    /// </summary>
    public static void ReuniteJournal(string filePath)
    {
        var journal = filePath + "-wal";
        if (File.Exists(filePath) || !File.Exists(journal))
            return;
        var folder = Path.GetDirectoryName(filePath)!;
        var name = Path.GetFileName(filePath);
        var parted = Directory.EnumerateFiles(folder, name + ".*")
            .Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)
                && !f.EndsWith(EarlierSave.PartialSuffix, StringComparison.Ordinal) && !File.Exists(f + "-wal"))
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .FirstOrDefault();
        try
        {
            if (parted is null)
            {
                var movedTo = SavePaths.MoveJournalAside(filePath, "orphan");
                DevLog.Warning($"Journal {journal} has no save beside it: moved it to {movedTo}, and a new save starts.");
                return;
            }
            File.Move(journal, parted + "-wal");
            if (File.Exists(filePath + "-shm"))
                File.Move(filePath + "-shm", parted + "-shm");
            DevLog.Info($"Journal {journal} was parted from the save put aside as {parted}: it is back with it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Journal {journal} has no save beside it and could not be moved ({e.Message}).");
        }
    }
}

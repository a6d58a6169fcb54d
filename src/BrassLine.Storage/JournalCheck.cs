using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// SQLite folds any journal it finds beside a file into it, whichever copy of the save wrote it: a save restored
/// by hand or by a sync tool beside the journal of the one it replaced would become the other save. Every journal
/// the store starts opens with a commit of a new generation and the generation of the file it continues (see
/// <see cref="StoreKeys"/>), so a journal is this file's when either is the file's own. One that names neither is
/// moved aside untouched, and the save opens as its file holds it.
/// </summary>
internal static class JournalCheck
{
    public const string ForeignLabel = "foreign";

    /// <summary>Whether the journal beside <paramref name="path"/> was written on another copy of the save.</summary>
    public static bool IsForeign(string path, out string fileGeneration, out string journalBase)
    {
        fileGeneration = journalBase = "";
        var journal = new FileInfo(path + "-wal");
        if (!File.Exists(path) || !journal.Exists || journal.Length == 0)
            return false;
        var copy = Path.Combine(Path.GetTempPath(), "brassline-journal-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            var alone = Path.Combine(copy, "alone.db");
            var joined = Path.Combine(copy, "joined.db");
            File.Copy(path, alone);
            File.Copy(path, joined);
            File.Copy(path + "-wal", joined + "-wal");
            fileGeneration = Read(alone, StoreKeys.Generation);
            var journalGeneration = Read(joined, StoreKeys.Generation);
            journalBase = Read(joined, StoreKeys.GenerationBase);
            // A file of no generation (a new save, or one written before generations) cannot tell; nor can a
            // journal that names none.
            return fileGeneration.Length > 0 && journalGeneration.Length > 0
                && journalGeneration != fileGeneration && journalBase != fileGeneration;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // What cannot be read here the open that follows judges.
            return false;
        }
        finally
        {
            try
            {
                Directory.Delete(copy, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DevLog.Warning($"Temporary copy {copy} of the save could not be removed: {e.Message}");
            }
        }
    }

    /// <summary>Moves a journal that is not the file's aside, saying so in one line; the file stays as it is.</summary>
    public static void MoveAsideIfForeign(string path)
    {
        if (!IsForeign(path, out var fileGeneration, out var journalBase))
            return;
        try
        {
            var movedTo = SavePaths.MoveJournalAside(path, ForeignLabel);
            DevLog.Warning($"Journal {path}-wal was not written on this save (it continues generation " +
                $"\"{journalBase}\", the file is at \"{fileGeneration}\"): moved it to {movedTo}; the save opens as its file holds it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Journal {path}-wal was not written on this save and could not be moved aside ({e.Message}).");
        }
    }

    private static string Read(string copy, string key)
    {
        using var connection = SqliteKeyValueStore.Connect(copy, SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM entries WHERE key = $key AND kind = 2";
        command.Parameters.AddWithValue("$key", key);
        try
        {
            return command.ExecuteScalar() as string ?? "";
        }
        catch (SqliteException)
        {
            // A file without the entries table yet holds no generation.
            return "";
        }
    }
}

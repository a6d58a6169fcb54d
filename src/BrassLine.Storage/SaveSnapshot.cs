using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// What a save holds, read without writing a byte where it lies: the file and its journal are copied to a
/// temporary folder, SQLite folds the journal in there, and the entries come into an in-memory store. A game on
/// a read-only folder or medium plays on from its progress, unsaved, and the save stays exactly as it was.
/// </summary>
internal static class SaveSnapshot
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    public static MemoryKeyValueStore Read(string path, string whyNotWritable)
    {
        var store = new MemoryKeyValueStore { UnsavedReason = SqliteKeyValueStore.ReadOnlyReason };
        var folder = Path.GetDirectoryName(path)!;
        if (!File.Exists(path))
        {
            DevLog.Warning($"Save folder {folder} cannot be written ({whyNotWritable}): a new game plays on without saving.");
            return store;
        }
        var copy = Path.Combine(Path.GetTempPath(), "brassline-snapshot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var copied = CopyInto(copy, path);
            if (JournalCheck.IsForeign(copied, out var fileGeneration, out var journalBase))
            {
                // Only the copy's journal is left out: the folder cannot be written, so the save stays as it is.
                File.Delete(copied + "-wal");
                File.Delete(copied + "-shm");
                DevLog.Warning($"Journal {path}-wal was not written on this save (it continues generation \"{journalBase}\", " +
                    $"the file is at \"{fileGeneration}\"): reading the file without it.");
            }
            var problem = SqliteKeyValueStore.Inspect(copied);
            if (problem.Length > 0)
                return Unreadable(store, path, problem, whyNotWritable);
            var count = Load(copied, store);
            DevLog.Warning($"Save folder {folder} cannot be written ({whyNotWritable}): read {count} entries from {path}, " +
                "which is kept as it is; this session plays on without saving.");
        }
        catch (SqliteException e)
        {
            return Unreadable(store, path, e.Message, whyNotWritable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Save file {path} could not be read ({e.Message}) and its folder cannot be written ({whyNotWritable}): " +
                "the file is kept as it is and a new game plays on without saving.");
        }
        finally
        {
            TryDelete(copy);
        }
        return store;
    }

    /// <summary>Copies the save and its companions that exist into <paramref name="folder"/>; returns the copy's path.</summary>
    private static string CopyInto(string folder, string path)
    {
        Directory.CreateDirectory(folder);
        var copied = Path.Combine(folder, Path.GetFileName(path));
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
                File.Copy(path + suffix, copied + suffix);
        }
        return copied;
    }

    private static MemoryKeyValueStore Unreadable(MemoryKeyValueStore store, string path, string problem, string whyNotWritable)
    {
        DevLog.Error($"Save file {path} is unreadable ({problem}) and its folder cannot be written ({whyNotWritable}): " +
            "the file is kept as it is and a new game plays on without saving.");
        return store;
    }

    /// <summary>The entries of the save at <paramref name="path"/>, journal included, read from a copy; throws what reading does.</summary>
    public static MemoryKeyValueStore Copy(string path)
    {
        var store = new MemoryKeyValueStore();
        if (!File.Exists(path))
            return store;
        var copy = Path.Combine(Path.GetTempPath(), "brassline-snapshot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var copied = CopyInto(copy, path);
            Load(copied, store);
            return store;
        }
        finally
        {
            TryDelete(copy);
        }
    }

    private static int Load(string copied, MemoryKeyValueStore store)
    {
        // Read-write, so SQLite can work the copied journal into the copied database.
        using var connection = SqliteKeyValueStore.Connect(copied, SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        var count = 0;
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var value = reader.GetValue(2);
            // Kind and stored type must both fit: kind 1 with the integer 1065353216 gives the
            // float 1.0, but kind 1 with text falls to the default.
            switch (reader.GetInt64(1), value)
            {
                case (0, long whole):
                    store.SetInt64(key, whole);
                    break;
                case (1, long bits):
                    store.SetFloat(key, BitConverter.Int32BitsToSingle((int)bits));
                    break;
                case (2, string text):
                    store.SetString(key, text);
                    break;
                default:
                    // An entry of no kind the game writes reads as absent, as it would from the file.
                    continue;
            }
            // Skipped entries never get here, so the logged count covers loaded ones only.
            count++;
        }
        return count;
    }

    private static void TryDelete(string folder)
    {
        // Runs inside Read's finally, where an escaping exception would replace the store being
        // returned.
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"Temporary copy {folder} of the save could not be removed: {e.Message}");
        }
    }
}

using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// A save as a whole, outside a running game: read into memory from its file and journal without writing where it
/// lies, or written as a new file that takes the place of the old one in one rename, so a kill leaves one or the
/// other, whole.
/// </summary>
public static class SaveFile
{
    private const string TemporarySuffix = ".partial";

    /// <summary>
    /// Every entry of the save at <paramref name="path"/>, at its full width; an empty store when there is no file.
    /// Throws <see cref="InvalidDataException"/> (saying what is wrong) for a file that is no sound save, and what
    /// reading throws otherwise.
    /// </summary>
    public static MemoryKeyValueStore Read(string path)
    {
        var problem = SqliteKeyValueStore.Inspect(path);
        if (problem.Length > 0)
            throw new InvalidDataException(problem);
        return SaveSnapshot.Copy(path);
    }

    /// <summary>
    /// Makes <paramref name="entries"/> the save at <paramref name="path"/>: written in full beside it, then renamed
    /// over it. The save must not be open; its journal, if any, is folded into it first, so it cannot follow the
    /// new file. Throws what writing throws; the old save is then as it was.
    /// </summary>
    public static void Write(string path, MemoryKeyValueStore entries)
    {
        var partial = path + TemporarySuffix;
        File.Delete(partial);
        try
        {
            using (var connection = SqliteKeyValueStore.Connect(partial, SqliteOpenMode.ReadWriteCreate))
            {
                Execute(connection, "PRAGMA journal_mode=WAL");
                Execute(connection, SqliteKeyValueStore.CreateTableSql);
                using var transaction = connection.BeginTransaction();
                using var insert = connection.CreateCommand();
                insert.CommandText = "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value)";
                var key = insert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
                var kind = insert.Parameters.Add(new SqliteParameter { ParameterName = "$kind" });
                var value = insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
                foreach (var name in entries.Keys)
                {
                    key.Value = name;
                    (kind.Value, value.Value) = Stored(entries, name);
                    insert.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            FoldJournal(path);
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
            File.Delete(partial + "-wal");
            File.Delete(partial + "-shm");
        }
    }

    /// <summary>The kind and stored value of an entry, as the store keeps them: a float as its 32-bit pattern.</summary>
    private static (long Kind, object Value) Stored(MemoryKeyValueStore entries, string key)
    {
        if (entries.TryGetInt64(key, out var whole))
            return (0, whole);
        if (entries.TryGetFloat(key, out var number))
            return (1, (long)BitConverter.SingleToInt32Bits(number));
        entries.TryGetString(key, out var text);
        return (2, text);
    }

    /// <summary>Closing the only connection after a full checkpoint leaves no journal beside the file.</summary>
    private static void FoldJournal(string path)
    {
        if (!File.Exists(path) || !File.Exists(path + "-wal"))
            return;
        using var connection = SqliteKeyValueStore.Connect(path, SqliteOpenMode.ReadWrite);
        Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// A save as a whole, outside a running game: read into memory from its file and journal without writing where it
/// lies, or written as a new file (which <see cref="SaveBackups.Replace"/> then puts in the save's place).
/// </summary>
public static class SaveFile
{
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
    /// Writes <paramref name="entries"/> as a new save file at <paramref name="path"/> (one left there is replaced), in
    /// one commit and without a journal beside it. Throws what writing throws.
    /// </summary>
    public static void WriteNew(string path, MemoryKeyValueStore entries)
    {
        foreach (var suffix in new[] { "", "-journal", "-wal", "-shm" })
            File.Delete(path + suffix);
        using var connection = SqliteKeyValueStore.Connect(path, SqliteOpenMode.ReadWriteCreate);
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

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

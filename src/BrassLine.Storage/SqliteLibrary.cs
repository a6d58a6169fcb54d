using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>The SQLite library that ships with the game, as it names itself.</summary>
public static class SqliteLibrary
{
    /// <summary>The library's version, as SQLite itself reports it (for the log: which build a player runs).</summary>
    public static string Version()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT sqlite_version()";
        return command.ExecuteScalar() as string ?? "unknown";
    }
}

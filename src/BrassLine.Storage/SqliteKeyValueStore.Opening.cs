using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>What the player is told when a read-only folder, medium or file keeps the session unsaved.</summary>
    public const string ReadOnlyReason = "Progress is not being saved: the save is read-only.";

    /// <summary>What the player is told when the save file cannot be opened or made.</summary>
    public const string UnopenedReason = "Progress is not being saved: the save file could not be opened.";


    // The file is at fault only for these; every other failure is the place's (permissions, locks, a full disk).
    private const int SqliteCorrupt = 11;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteNotADatabase = 26;

    internal const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";

    private static ReadOnlySpan<byte> DatabaseHeader => "SQLite format 3\0"u8;

    /// <summary>
    /// The save at <paramref name="filePath"/>, created if missing. A file that is damaged (not a database, another
    /// schema, a failed check) is moved aside, never overwritten, and a new save is started in its place (an error
    /// in the log). A place that cannot be written (a read-only folder or medium, a write-protected file) is not
    /// the file's fault: the file is left alone, what it holds is read, and the game plays on without saving (a
    /// warning, and <see cref="IKeyValueStore.UnsavedReason"/> for the player). If no save can be opened at all the
    /// game goes on with an empty in-memory store.
    /// </summary>
    public static IKeyValueStore Open(string filePath) => Open(filePath, SaveAccess.WhyNotWritable);

    /// <summary>
    /// As <see cref="Open(string)"/>; a damaged save is replaced by the newest backup in <paramref name="backups"/> that
    /// opens (the damaged file still moved aside), and the store's <see cref="OpeningNotice"/> tells the player from when.
    /// </summary>
    public static IKeyValueStore Open(string filePath, SaveBackups backups) => Open(filePath, SaveAccess.WhyNotWritable, backups);

    /// <summary>The save at <paramref name="filePath"/> read and left as it is, played without saving for <paramref name="why"/>.</summary>
    public static IKeyValueStore OpenReadOnly(string filePath, string why) => Open(filePath, _ => why);

    /// <summary>As <see cref="Open(string)"/>, asking <paramref name="whyNotWritable"/> whether the place can be written.</summary>
    internal static IKeyValueStore Open(string filePath, Func<string, string?> whyNotWritable, SaveBackups? backups = null)
    {
        var path = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unsaved($"Save file {path} could not be opened ({e.Message})");
        }
        if (whyNotWritable(path) is { } readOnly)
            return SaveSnapshot.Read(path, readOnly);
        SaveAside.ReuniteJournal(path);
        JournalCheck.MoveAsideIfForeign(path);

        var store = TryOpen(path, out var problem, out var damaged, out var noRoom);
        if (store is not null)
            return store;
        if (noRoom)
            return ReopeningStore.Start(path, problem);
        if (!damaged || !File.Exists(path))
            return Unsaved($"Save file {path} could not be opened ({problem})");

        string movedTo;
        try
        {
            movedTo = SavePaths.MoveAside(path, "corrupt")!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unsaved($"Save file {path} is unreadable ({problem}) and could not be moved aside ({e.Message})");
        }
        if (Restore(backups) is { } backup)
        {
            DevLog.Error($"Save file {path} is unreadable ({problem}); moved it to {movedTo} and restored the backup {backup.Path}.");
            var restored = TryOpen(path, out problem, out _, out _);
            if (restored is not null)
            {
                restored.OpeningNotice = BackupTime.RestoredNotice(backup.Made, DateTime.Now);
                restored.RestoredBackupMade = backup.Made;
            }
            return (IKeyValueStore?)restored ?? Unsaved($"Save file {path} could not be opened from its backup ({problem})");
        }
        DevLog.Error($"Save file {path} is unreadable ({problem}); moved it to {movedTo} and started a new save.");

        return (IKeyValueStore?)TryOpen(path, out problem, out _, out _) ?? Unsaved($"Save file {path} could not be created ({problem})");
    }

    /// <summary>The newest backup that opens, put in the damaged save's place; none without one.</summary>
    private static SaveBackups.Backup? Restore(SaveBackups? backups)
    {
        try
        {
            return backups?.RestoreNewest();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"The backups in {backups!.Folder} could not be restored ({e.Message}).");
            return null;
        }
    }

    private static MemoryKeyValueStore Unsaved(string reason)
    {
        DevLog.Error(reason + "; progress of this session will not be saved.");
        return new MemoryKeyValueStore { UnsavedReason = UnopenedReason };
    }

    /// <summary>
    /// Checks and opens the file; on failure says why, whether the file itself is at fault, and whether the place
    /// only lacked room (a full disk) to open it.
    /// </summary>
    internal static SqliteKeyValueStore? TryOpen(string path, out string problem, out bool damaged, out bool noRoom)
    {
        damaged = noRoom = false;
        SqliteConnection? connection = null;
        try
        {
            problem = Inspect(path);
            if (problem.Length > 0)
            {
                damaged = true;
                return null;
            }
            connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            // The store folds the journal itself, each time starting a new generation (see FoldJournal).
            Scalar(connection, "PRAGMA wal_autocheckpoint=0");
            Scalar(connection, CreateTableSql);
            var store = new SqliteKeyValueStore(connection, path);
            store.FoldJournal();
            return store;
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            damaged = e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;
            // SQLite reports a full disk as such when a page cannot be written, and as an I/O error when its index
            // beside the journal cannot be given room.
            noRoom = e.SqliteErrorCode is SqliteFull or SqliteIoError;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file could not even be read here: a matter of the place, not of its bytes.
            problem = e.Message;
        }
        connection?.Dispose();
        return null;
    }

    /// <summary>
    /// Empty when the file is missing, empty or a sound save; otherwise what is wrong. Looks without writing:
    /// a read-write connection closing on a bad file would delete or fold its journal, losing what was found.
    /// </summary>
    internal static string Inspect(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
            return "";
        if (!HasDatabaseHeader(path))
            return "not a database";
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        return Scalar(connection, "PRAGMA quick_check") as string == "ok"
            ? CheckSchema(connection)
            : "failed its integrity check";
    }

    private static bool HasDatabaseHeader(string path)
    {
        Span<byte> header = stackalloc byte[DatabaseHeader.Length];
        using var stream = File.OpenRead(path);
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header.SequenceEqual(DatabaseHeader);
    }

    internal static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after dispose and block moving it aside.
            Pooling = false,
            // Seconds a statement retries while another process holds the file; keeps a stall short.
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Empty when the file holds nothing yet or exactly the entries table; otherwise what is wrong.</summary>
    private static string CheckSchema(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") is 0L)
            return "";
        var columns = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('entries') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                columns.Add(reader.GetString(0) + (reader.GetInt64(1) == 1 ? "*" : ""));
        }
        return columns.SequenceEqual(["key*", "kind", "value"]) ? "" : "its tables are not those of a save";
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}

using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace BrassLine.Storage;

/// <summary>
/// The one write of the save, prepared once on the raw connection. Microsoft.Data.Sqlite retries a locked file
/// for at least a whole second per statement, a frozen game at ten writes a second; here SQLite's own busy
/// handler waits only as long as each call allows.
/// </summary>
internal sealed class UpsertStatement : IDisposable
{
    /// <summary>How long a write waits for another program's lock before it is kept for later.</summary>
    public const int BusyWaitMilliseconds = 250;

    private const string Sql =
        "INSERT INTO entries (key, kind, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;

    public UpsertStatement(SqliteConnection connection)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        var rc = raw.sqlite3_prepare_v2(_db, Sql, out _statement);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(_db).utf8_to_string(), rc);
    }

    /// <summary>One entry in its own commit.</summary>
    public WriteResult Run(string key, long kind, object value, int busyWaitMilliseconds)
    {
        raw.sqlite3_busy_timeout(_db, busyWaitMilliseconds);
        return Step(key, kind, value);
    }

    /// <summary>Every entry in one commit, or none of them.</summary>
    public WriteResult RunAll(IEnumerable<(string Key, long Kind, object Value)> entries, int busyWaitMilliseconds)
    {
        raw.sqlite3_busy_timeout(_db, busyWaitMilliseconds);
        var begin = Execute("BEGIN IMMEDIATE");
        if (!begin.Succeeded)
            return begin;
        foreach (var (key, kind, value) in entries)
        {
            var step = Step(key, kind, value);
            if (!step.Succeeded)
            {
                Execute("ROLLBACK");
                return step;
            }
        }
        var commit = Execute("COMMIT");
        if (!commit.Succeeded)
            Execute("ROLLBACK");
        return commit;
    }

    public void Dispose() => _statement.Dispose();

    private WriteResult Step(string key, long kind, object value)
    {
        raw.sqlite3_bind_text(_statement, 1, key);
        raw.sqlite3_bind_int64(_statement, 2, kind);
        if (value is string text)
            raw.sqlite3_bind_text(_statement, 3, text);
        else
            raw.sqlite3_bind_int64(_statement, 3, (long)value);
        var rc = raw.sqlite3_step(_statement);
        raw.sqlite3_reset(_statement);
        raw.sqlite3_clear_bindings(_statement);
        return Result(rc);
    }

    private WriteResult Execute(string sql) => Result(raw.sqlite3_exec(_db, sql));

    private WriteResult Result(int rc) => (rc & 0xFF) switch
    {
        raw.SQLITE_OK or raw.SQLITE_DONE => WriteResult.Done,
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => WriteResult.Busy,
        var primary => new WriteResult(false, raw.sqlite3_errmsg(_db).utf8_to_string(), primary),
    };
}

/*
 * Checks how the store behaves while a second connection holds the write lock on its file. The
 * constructor saves Gold as 400, then lets _holder open a write transaction that stays open until
 * a test ends it or teardown closes the connection. Tests write through _store, compare its
 * answers with the committed values that InFile reads, and check the log.
 */
using BrassLine.Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage.Tests;

/// <summary>Another program holds the save's write lock (a backup tool, a database browser with a transaction open).</summary>
public sealed class SqliteLockedWriteTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SqliteKeyValueStore _store;
    private readonly SqliteConnection _holder;
    private readonly LogCapture _log = new();

    public SqliteLockedWriteTests()
    {
        _store = SqliteKeyValueStoreTests.Open(SavePath);
        _store.SetString("Gold", "400");
        _holder = SqliteKeyValueStoreTests.RawConnection(SavePath);
        // IMMEDIATE takes the write lock now instead of at the first write. The earlier Gold write
        // must come before it, or it would be held back too.
        SqliteKeyValueStoreTests.Scalar(_holder, "BEGIN IMMEDIATE");
        SqliteKeyValueStoreTests.Scalar(_holder, "INSERT INTO entries VALUES ('held', 0, 1)");
        _log.Clear();
    }

    private string SavePath => _folder.File(SavePaths.FileName);

    public void Dispose()
    {
        // Closing the holder first rolls back any transaction it has open and frees the lock
        // before the store closes. A test may have disposed the store already, so its Dispose has
        // to accept a second call.
        _holder.Dispose();
        _store.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>What another reader of the file sees: committed entries only.</summary>
    private object? InFile(string key)
    {
        // A fresh connection sees the last commit, and can read while the lock is held because the
        // save is in WAL mode.
        using var reader = SqliteKeyValueStoreTests.RawConnection(SavePath);
        return SqliteKeyValueStoreTests.Scalar(reader, $"SELECT value FROM entries WHERE key = '{key}'");
    }

    [Fact]
    public void Writes_to_a_locked_save_are_kept_read_back_and_written_once_the_lock_is_gone()
    {
        _store.SetString("Gold", "512.5");
        _store.SetInt("0_Nest_1_Lv", 3);
        // Replaces the kept 3, so three calls leave two kept writes, one per key; the "2 kept
        // writes" message below counts on that.
        _store.SetInt("0_Nest_1_Lv", 4);

        Assert.True(_store.TryGetString("Gold", out var gold));
        Assert.True(_store.TryGetInt("0_Nest_1_Lv", out var level));
        Assert.Equal(("512.5", 4), (gold, level));
        // A kept write keeps its type too: the integer is not readable as a string.
        Assert.False(_store.TryGetString("0_Nest_1_Lv", out _));
        Assert.Equal("400", InFile("Gold"));
        Assert.Equal(
            [$"Save file {SavePath} is locked by another program: \"Gold\" and the writes after it are kept and retried."],
            _log.Messages(LogLevel.Warning));

        // Frees the lock and commits the holder's own row, which must survive next to the kept
        // writes.
        SqliteKeyValueStoreTests.Scalar(_holder, "COMMIT");
        _store.Checkpoint();

        Assert.Equal(("512.5", 4L, 1L), (InFile("Gold"), InFile("0_Nest_1_Lv"), InFile("held")));
        Assert.Contains($"Save file {SavePath} is free again: 2 kept writes saved.", _log.Messages(LogLevel.Info));
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Writes_still_kept_when_the_store_closes_are_given_up_with_an_error_naming_them()
    {
        _store.SetString("Gold", "1");
        _store.SetString("OfflineDate", "1700000000");

        // The holder still has the lock, so closing is the last chance to write and it fails.
        _store.Dispose();

        // Filtered by text, so other error lines logged while closing don't fail the test.
        Assert.Equal(
            [$"Save file {SavePath} stayed locked: gave up 2 writes (Gold, OfflineDate)."],
            _log.Messages(LogLevel.Error).Where(m => m.Contains("gave up", StringComparison.Ordinal)));
        SqliteKeyValueStoreTests.Scalar(_holder, "ROLLBACK");
        Assert.Equal("400", InFile("Gold"));
    }
}

using System.Reflection;
using BrassLine.Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage.Tests;

/// <summary>Batches in the save file, and writes that find no room: kept in order, read back, written once there is room.</summary>
public sealed class SqliteBatchAndFullDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SqliteKeyValueStore _store;
    private readonly LogCapture _log = new();

    public SqliteBatchAndFullDiskTests() => _store = SqliteKeyValueStoreTests.Open(SavePath);

    private string SavePath => _folder.File(SavePaths.FileName);

    public void Dispose()
    {
        // The store is closed before its folder is deleted, since Windows refuses to delete a file
        // that is still open.
        _store.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>What a killed game leaves: the file and its journal as they are this moment, opened elsewhere.</summary>
    private (string? Gold, int? Level) Killed()
    {
        using var crashed = new TempFolder();
        // The journal keeps the matching name beside the copied save, or SQLite would not find it
        // and recent commits would be missing. It is skipped when there is none.
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(SavePath + suffix))
                File.Copy(SavePath + suffix, crashed.File(SavePaths.FileName) + suffix);
        }
        using var reopened = SqliteKeyValueStoreTests.Open(crashed.File(SavePaths.FileName));
        // Null means the key is absent, which keeps it apart from a stored 0 or empty text.
        return (reopened.TryGetString("Gold", out var gold) ? gold : null, reopened.TryGetInt("0_Nest_1_Lv", out var level) ? level : null);
    }

    private void Pragma(string sql)
    {
        // SQLite applies max_page_count per connection, so the cap must be set on the store's own
        // connection, reached here by reflection.
        var connection = (SqliteConnection)typeof(SqliteKeyValueStore).GetField("_connection", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(_store)!;
        SqliteKeyValueStoreTests.Scalar(connection, sql);
    }

    [Fact]
    public void A_batch_is_one_commit_made_when_its_outermost_scope_ends()
    {
        _store.SetString("Gold", "400");
        using (((Engine.Runtime.Storage.IKeyValueStore)_store).Batch())
        {
            _store.SetString("Gold", "0");
            using (((Engine.Runtime.Storage.IKeyValueStore)_store).Batch())
                _store.SetInt("0_Nest_1_Lv", 1);
            // Inside, the batch reads its own writes; a kill now keeps none of them.
            Assert.True(_store.TryGetInt("0_Nest_1_Lv", out var inside));
            Assert.Equal(1, inside);
            // The inner scope has ended by now, yet the copy still has the old Gold and no level:
            // only the outer end commits.
            Assert.Equal(("400", (int?)null), Killed());
        }

        Assert.Equal(("0", (int?)1), Killed());
        Assert.Empty(_store.WaitingKeys);
    }

    [Fact]
    public void Writes_that_find_no_room_wait_in_order_and_land_together_once_there_is_room()
    {
        // Capping the file at its present size means that a write needing a new page fails as on a
        // full disk.
        var pages = (long)SqliteKeyValueStoreTests.Scalar(SqliteKeyValueStoreTests.RawConnection(SavePath), "PRAGMA page_count")!;
        Pragma($"PRAGMA max_page_count = {pages}");
        var big = new string('x', 20_000);

        _store.SetString("Gold", big);
        using (((Engine.Runtime.Storage.IKeyValueStore)_store).Batch())
        {
            _store.SetInt("0_Nest_1_Lv", 1);
            _store.SetString("Gold", "0");
        }
        _store.SetString("note", big);

        // Four writes leave three keys. Gold keeps its first place in the order but holds its
        // latest value, "0".
        Assert.Equal(["Gold", "0_Nest_1_Lv", "note"], _store.WaitingKeys);
        Assert.Equal(SqliteKeyValueStore.DiskFullReason, _store.WaitingReason);
        Assert.True(_store.TryGetString("Gold", out var gold));
        Assert.True(_store.TryGetInt("0_Nest_1_Lv", out var level));
        Assert.Equal(("0", 1), (gold, level));
        // Nothing has reached the file, though the store answers with the waiting values above.
        Assert.Equal((null, null), Killed());
        // One error covers the whole spell, naming the key that failed first.
        var error = Assert.Single(_log.Messages(LogLevel.Error));
        Assert.Equal($"Save file {SavePath}: could not write \"Gold\": database or disk is full; it and the writes after it are kept and retried.", error);

        Pragma("PRAGMA max_page_count = 1000000");
        // Checkpoint retries the waiting writes, which now fit.
        _store.Checkpoint();

        Assert.Empty(_store.WaitingKeys);
        Assert.Null(_store.WaitingReason);
        Assert.Equal(("0", (int?)1), Killed());
        Assert.Contains($"Save file {SavePath} can be written again: 3 kept writes saved.", _log.Messages(LogLevel.Info));
    }
}

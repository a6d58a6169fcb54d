/*
 * Runs the tests inherited from KeyValueStoreContract against SqliteKeyValueStore and adds those
 * that need real files: the journal, recovery from a copy, wide integers and failing writes. The
 * contract works through Store, which the constructor opens and Reopen replaces. Several tests use
 * a second, raw connection to inspect or damage the file behind the store's back. Open,
 * RawConnection and Scalar also serve the batch tests.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Tests.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage.Tests;

public sealed class SqliteKeyValueStoreTests : KeyValueStoreContract
{
    private readonly TempFolder _folder = new();

    public SqliteKeyValueStoreTests() => Store = Open(SavePath);

    private string SavePath => _folder.File(SavePaths.FileName);

    /// <summary>
    /// A missing journal counts as length 0, so callers need not tell it from an empty one.
    /// </summary>
    private long JournalLength => File.Exists(SavePath + "-wal") ? new FileInfo(SavePath + "-wal").Length : 0;

    protected override void Reopen()
    {
        // Closing first means the new store can know only what is in the file.
        Store.Dispose();
        Store = Open(SavePath);
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// IsType demands this exact class, so a test stops here if Open hands back some other kind of
    /// store.
    /// </summary>
    internal static SqliteKeyValueStore Open(string path) => Assert.IsType<SqliteKeyValueStore>(SqliteKeyValueStore.Open(path));

    internal static SqliteConnection RawConnection(string path)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep it open and could get in the way of deleting the folder. The caller owns the
        // connection.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Gives the first column of the first row, or null for statements that return no rows,
        // such as INSERT or DROP TABLE.
        return command.ExecuteScalar();
    }

    [Fact]
    public void Writes_are_in_the_files_when_the_call_returns()
    {
        Store.SetString("Gold", "1234.5");
        Store.SetInt("0_Nest_1_Lv", 2);

        // What a killed process leaves behind: the file and its journal as they are now, never checkpointed
        // or closed. This shows the commit reached the files; it cannot show what a power cut would keep.
        Assert.True(JournalLength > 0);
        using var crashed = new TempFolder();
        File.Copy(SavePath, crashed.File(SavePaths.FileName));
        File.Copy(SavePath + "-wal", crashed.File(SavePaths.FileName + "-wal"));
        // Capturing starts just before the copy is opened, so the empty log below shows that
        // recovering from a journal is not reported as a problem.
        using var log = new LogCapture();
        using (var recovered = Open(crashed.File(SavePaths.FileName)))
        {
            Assert.True(recovered.TryGetString("Gold", out var gold));
            Assert.True(recovered.TryGetInt("0_Nest_1_Lv", out var level));
            Assert.Equal(("1234.5", 2), (gold, level));
        }
        Assert.Empty(log.Lines);

        // SQLite records WAL mode in the file itself, so a separate connection can see it.
        using var other = RawConnection(SavePath);
        Assert.Equal("wal", Scalar(other, "PRAGMA journal_mode"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Checkpoint_and_dispose_fold_the_journal_into_the_file(bool dispose)
    {
        Store.SetString("OfflineDate", "1700000000");
        // Without something in the journal first, the checks below would prove nothing about
        // folding it in.
        Assert.True(JournalLength > 0);

        if (dispose)
            Store.Dispose();
        else
            Store.Checkpoint();

        // A checkpoint starts the next journal with a new generation; the close leaves none.
        Assert.Equal(dispose, JournalLength == 0);
        // Only the main file is copied, without its journal, so the value is found only if it was
        // folded in.
        using var copyFolder = new TempFolder();
        File.Copy(SavePath, copyFolder.File(SavePaths.FileName));
        using var copy = Open(copyFolder.File(SavePaths.FileName));
        Assert.True(copy.TryGetString("OfflineDate", out var stamp));
        Assert.Equal("1700000000", stamp);
    }

    /// <summary>
    /// Cutting these to 32 bits would give believable wrong numbers: 4294967297 is 2^32 + 1 and
    /// would read as 1, and -2147483649 would read as 2147483647.
    /// </summary>
    [Theory]
    [InlineData(2147483648L)]
    [InlineData(4294967297L)]
    [InlineData(-2147483649L)]
    [InlineData(long.MaxValue)]
    public void An_integer_wider_than_32_bits_reads_as_absent_not_cut_down(long wide)
    {
        // The store is closed while the row is put in directly, then opened again to read it from
        // the file.
        Store.Dispose();
        using (var other = RawConnection(SavePath))
            Scalar(other, $"INSERT INTO entries (key, kind, value) VALUES ('0_Nest_1_Lv', 0, {wide})");
        Store = Open(SavePath);

        Assert.False(Store.TryGetInt("0_Nest_1_Lv", out var cut));
        Assert.Equal(0, cut);
        Assert.True(Store.TryGetInt64("0_Nest_1_Lv", out var whole));
        Assert.Equal(wide, whole);
        Assert.True(Store.HasKey("0_Nest_1_Lv"));
    }

    [Fact]
    public void Failing_writes_are_logged_once_kept_in_order_and_named_when_given_up_at_the_close()
    {
        Store.SetInt("a", 1);
        // With the table gone, each later write fails while the store's connection stays open.
        using (var other = RawConnection(SavePath))
            Scalar(other, "DROP TABLE entries");
        using var log = new LogCapture();

        Store.SetInt("a", 2);
        Store.SetString("b", "x");
        Store.SetInt("a", 3);

        Assert.True(Store.TryGetInt("a", out var a));
        Assert.True(Store.TryGetString("b", out var b));
        Assert.Equal((3, "x"), (a, b));
        // Three failed writes leave two keys: "a" keeps its place ahead of "b" and takes the later
        // value 3.
        Assert.Equal(["a", "b"], Store.WaitingKeys);
        Assert.Equal(SqliteKeyValueStore.WriteFailedReason, Store.WaitingReason);
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith($"Save file {SavePath}: could not write \"a\": ", error.Message);
        Assert.EndsWith("; it and the writes after it are kept and retried.", error.Message);

        // The table is still missing, so closing cannot save the writes either; the message counts
        // the two waiting keys, not the three calls.
        Store.Dispose();
        Assert.Matches(@"^Save file .* could not be written \(.*\): gave up 2 writes \(a, b\)\.$",
            log.Messages(LogLevel.Error).Last());
    }
}

/*
 * Checks what opening a save does when the file is damaged, missing, empty, unreachable or locked.
 * Damage must move the old files aside byte for byte and start a new save, while a missing or
 * empty file starts one without logging. Where the path can't be used or another connection holds
 * the file, the result is an in-memory store and the existing files stay put. MakeDamagedSave
 * builds each kind of damage at SavePath before the store is opened.
 */
using System.Text.RegularExpressions;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Storage.Tests;

public sealed partial class SqliteRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string SavePath => _folder.File(SavePaths.FileName);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("random bytes with journal files")]
    [InlineData("another database")]
    [InlineData("another database with a live journal")]
    [InlineData("entries table of another shape")]
    [InlineData("damaged pages")]
    public void Damaged_file_is_moved_aside_intact_and_a_new_save_starts(string damage)
    {
        MakeDamagedSave(damage);
        // The bytes are read before opening, since opening moves the files away; they are the
        // measure for the moved copies.
        var original = File.ReadAllBytes(SavePath);
        var journal = File.Exists(SavePath + "-wal") ? File.ReadAllBytes(SavePath + "-wal") : null;
        var hasIndex = File.Exists(SavePath + "-shm");
        // Building the damage may itself open a store, so anything logged until now is dropped.
        _log.Clear();

        using var store = SqliteKeyValueStoreTests.Open(SavePath);

        // The pattern ends after the time digits, so the moved "-wal" and "-shm" files don't match
        // and exactly one name is left.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path), f => AsideName().IsMatch(Path.GetFileName(f)));
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (journal is not null)
            Assert.Equal(journal, File.ReadAllBytes(aside + "-wal"));
        // The shared-memory index is rebuilt from the journal by whoever opens it; it only has to go along.
        Assert.True(!hasIndex || File.Exists(aside + "-shm"));
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"Save file {SavePath} is unreadable (", error.Message);
        Assert.Contains($"moved it to {aside} and started a new save.", error.Message);

        // The "damaged pages" save held this key; the new save must not carry it over.
        Assert.False(store.HasKey("entry 0"));
        store.SetString("Gold", "400");
        Assert.True(store.TryGetString("Gold", out var gold));
        Assert.Equal("400", gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_folder_or_empty_file_starts_a_new_save_quietly(bool emptyFileExists)
    {
        // Two folder levels are missing here, so the store has to create the whole path, not just
        // the last folder.
        var path = emptyFileExists ? SavePath : Path.Combine(_folder.Path, "a", "b", SavePaths.FileName);
        if (emptyFileExists)
            File.WriteAllBytes(path, []);

        using (var store = SqliteKeyValueStoreTests.Open(path))
            store.SetInt("TutorialID", 1);

        Assert.Empty(_log.Lines);
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(path)!), f => f.Contains("corrupt", StringComparison.Ordinal));
        using var reopened = SqliteKeyValueStoreTests.Open(path);
        Assert.True(reopened.HasKey("TutorialID"));
    }

    [Fact]
    public void Place_that_cannot_hold_a_save_gives_an_unsaved_game()
    {
        // An ordinary file stands where the save's folder should be, so the folder can't be
        // created, whatever rights the user has.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, SavePaths.FileName);

        // Calls the store's own Open, because the test helper insists on a SQLite store.
        using var store = SqliteKeyValueStore.Open(path);

        Assert.IsType<MemoryKeyValueStore>(store);
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith($"Save file {path} could not be opened (", error.Message);
        Assert.EndsWith("; progress of this session will not be saved.", error.Message);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
        store.SetInt("a", 1);
        Assert.True(store.HasKey("a"));
    }

    [Fact]
    public void Save_held_by_another_process_is_left_where_it_is()
    {
        using (var store = SqliteKeyValueStoreTests.Open(SavePath))
            store.SetString("Gold", "999");
        using var holder = SqliteKeyValueStoreTests.RawConnection(SavePath);
        // In WAL mode readers get past a writer. With a rollback journal, BEGIN EXCLUSIVE shuts
        // out readers as well, so the store can't even look at the file. The switch needs the
        // first store closed, as leaving WAL requires being the only connection.
        SqliteKeyValueStoreTests.Scalar(holder, "PRAGMA journal_mode=DELETE");
        SqliteKeyValueStoreTests.Scalar(holder, "PRAGMA locking_mode=EXCLUSIVE");
        SqliteKeyValueStoreTests.Scalar(holder, "BEGIN EXCLUSIVE");
        _log.Clear();

        using var unsaved = SqliteKeyValueStore.Open(SavePath);

        Assert.IsType<MemoryKeyValueStore>(unsaved);
        Assert.StartsWith($"Save file {SavePath} could not be opened (", Assert.Single(_log.Messages(LogLevel.Error)));
        // The save is the only name left: a lock must not be taken for damage and lead to a move.
        Assert.Equal([SavePaths.FileName], _folder.Names());
        SqliteKeyValueStoreTests.Scalar(holder, "ROLLBACK");
    }

    [GeneratedRegex(@"^save\.db\.corrupt-\d{8}-\d{6}$")]
    private static partial Regex AsideName();

    /// <summary>
    /// Each name must match an InlineData value of the damage test. An unknown name creates no
    /// file, and the test then fails when it reads the save. The fixed seed repeats the same bytes
    /// on each run.
    /// </summary>
    private void MakeDamagedSave(string damage)
    {
        var random = new Random(7);
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(SavePath, RandomBytes(random, 8192));
                break;
            case "random bytes with journal files":
                File.WriteAllBytes(SavePath, RandomBytes(random, 8192));
                File.WriteAllBytes(SavePath + "-wal", RandomBytes(random, 5000));
                File.WriteAllBytes(SavePath + "-shm", RandomBytes(random, 32768));
                break;
            case "another database":
                // A sound SQLite file that lacks the entries table, so only a look at its tables
                // can reject it.
                RunSql("CREATE TABLE players (name TEXT)", "INSERT INTO players VALUES ('p')");
                break;
            case "another database with a live journal":
                CopyLiveDatabase("CREATE TABLE players (name TEXT)", "INSERT INTO players VALUES ('p')");
                break;
            case "entries table of another shape":
                // The table name fits but the kind column is missing.
                RunSql("CREATE TABLE entries (key TEXT, value TEXT)");
                break;
            case "damaged pages":
                // The 300 values alone take 30,000 bytes, so the file reaches well past the
                // damaged range. The store is closed first to fold its journal into the main file;
                // otherwise the journal could still hold good pages.
                using (var store = SqliteKeyValueStoreTests.Open(SavePath))
                {
                    for (var i = 0; i < 300; i++)
                        store.SetString($"entry {i}", new string('x', 100));
                }
                using (var file = File.OpenWrite(SavePath))
                {
                    // OpenWrite doesn't truncate, so only bytes 4096 to 8191 change. The file
                    // header stays valid and the damage shows only deeper in.
                    file.Position = 4096;
                    file.Write(RandomBytes(random, 4096));
                }
                break;
        }
    }

    private void RunSql(params string[] statements)
    {
        using var connection = SqliteKeyValueStoreTests.RawConnection(SavePath);
        foreach (var sql in statements)
            SqliteKeyValueStoreTests.Scalar(connection, sql);
    }

    /// <summary>The files of a database in WAL mode as a killed process leaves them, journal not folded in.</summary>
    private void CopyLiveDatabase(params string[] statements)
    {
        // The database is built in another folder and copied while its connection is open, because
        // closing the last connection would fold in the journal and delete it. On return the
        // connection is disposed before the folder, the reverse of their declaration.
        using var source = new TempFolder();
        var sourcePath = source.File(SavePaths.FileName);
        using var connection = SqliteKeyValueStoreTests.RawConnection(sourcePath);
        SqliteKeyValueStoreTests.Scalar(connection, "PRAGMA journal_mode=WAL");
        foreach (var sql in statements)
            SqliteKeyValueStoreTests.Scalar(connection, sql);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(sourcePath + suffix, SavePath + suffix);
    }

    /// <summary>
    /// The caller passes the generator, so successive calls continue one sequence and the files
    /// differ from each other.
    /// </summary>
    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}

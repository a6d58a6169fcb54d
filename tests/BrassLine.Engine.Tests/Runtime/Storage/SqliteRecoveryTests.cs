/*
 * Checks that opening a save file the store cannot use moves it aside unchanged and starts an
 * empty save in its place. Each case first writes a damaged or foreign file at the save path,
 * remembers its bytes, and then opens the store there. The tests look at the folder and the
 * captured log to see what the recovery did, then write to the new save to show that it works.
 * Each test has its own temporary folder and log capture.
 */
using System.Text.RegularExpressions;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Engine.Tests.Runtime.Storage;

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
        // The bytes are read before the store opens, since opening moves the files away. The
        // journal is null in the cases that leave no -wal file.
        MakeDamagedSave(damage);
        var original = File.ReadAllBytes(SavePath);
        var journal = File.Exists(SavePath + "-wal") ? File.ReadAllBytes(SavePath + "-wal") : null;
        var hasIndex = File.Exists(SavePath + "-shm");
        // Preparing the damage can itself open a store, so earlier lines are dropped to let the
        // single error below be the recovery's own.
        _log.Clear();

        using var store = SqliteKeyValueStoreTests.Open(SavePath);

        // The pattern is anchored at its end, so the -wal and -shm companions do not match and one
        // moved save gives one hit.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path), f => AsideName().IsMatch(Path.GetFileName(f)));
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (journal is not null)
            Assert.Equal(journal, File.ReadAllBytes(aside + "-wal"));
        // The shared-memory index is rebuilt from the journal by whoever opens it; it only has to go along.
        Assert.True(!hasIndex || File.Exists(aside + "-shm"));
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        // The reason in brackets depends on the kind of damage, so the message is checked in two
        // parts around it.
        Assert.Contains($"Save file {SavePath} is unreadable (", error.Message);
        Assert.Contains($"moved it to {aside} and started a new save.", error.Message);

        // Only the "damaged pages" case ever wrote this key; there it shows that old rows were not
        // carried into the new save.
        Assert.False(store.HasKey("entry 0"));
        store.SetString("Gold", "400");
        Assert.True(store.TryGetString("Gold", out var gold));
        Assert.Equal("400", gold);
    }

    /// <summary>
    /// Expects the save's name, then eight digits, a hyphen and six digits. The name is spelled out
    /// here, so it has to change together with SavePaths.FileName.
    /// </summary>
    [GeneratedRegex(@"^save\.db\.corrupt-\d{8}-\d{6}$")]
    private static partial Regex AsideName();

    private void MakeDamagedSave(string damage)
    {
        // The fixed seed gives the same bytes on each run, so a failing case can be repeated.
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
            // This is a valid SQLite file without the table the store needs, so a check of the
            // file format alone would accept it.
            case "another database":
                RunSql("CREATE TABLE players (name TEXT)", "INSERT INTO players VALUES ('p')");
                break;
            case "another database with a live journal":
                CopyLiveDatabase("CREATE TABLE players (name TEXT)", "INSERT INTO players VALUES ('p')");
                break;
            case "entries table of another shape":
                RunSql("CREATE TABLE entries (key TEXT, value TEXT)");
                break;
            case "damaged pages":
                // The inner block closes the store before the file is written over. Its 300 values
                // of 100 characters come to about 30 KB, more than the 8 KB that the overwriting
                // reaches.
                using (var store = SqliteKeyValueStoreTests.Open(SavePath))
                {
                    for (var i = 0; i < 300; i++)
                        store.SetString($"entry {i}", new string('x', 100));
                }
                // OpenWrite keeps the existing content, unlike File.Create. Only bytes 4096 to
                // 8191 change, so the SQLite header at the start stays valid and the damage lies
                // deeper in the file.
                using (var file = File.OpenWrite(SavePath))
                {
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
        using var source = new TempFolder();
        var sourcePath = source.File(SavePaths.FileName);
        // Must stay open until the copies are made, because SQLite folds in and removes the
        // journal when the last connection closes. Being declared after the folder, it is also
        // disposed before the folder is.
        using var connection = SqliteKeyValueStoreTests.RawConnection(sourcePath);
        SqliteKeyValueStoreTests.Scalar(connection, "PRAGMA journal_mode=WAL");
        foreach (var sql in statements)
            SqliteKeyValueStoreTests.Scalar(connection, sql);
        // The empty suffix copies the database itself. All three files have to exist, or File.Copy
        // throws and the case fails while it is being prepared.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(sourcePath + suffix, SavePath + suffix);
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}

/*
 * Checks how a save is opened when its folder takes no writes: the entries are read into a store
 * in memory, the session plays on unsaved, and the files on disk stay as they were. The tests pass
 * Open a function that returns a reason for refusing writes, or use a place that really refuses
 * them. Fingerprints taken before and after the open show whether any file was added, removed or
 * changed.
 */
using System.Security.Cryptography;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Storage.Tests;

/// <summary>
/// A save where nothing can be written: kept byte for byte, read, and played on unsaved. The tests run as any user,
/// root too, for whom permissions stop nothing, so the place is declared read-only; /proc is one for everyone.
/// </summary>
public sealed class ReadOnlySaveTests : IDisposable
{
    /// <summary>
    /// Given as the reason by the function passed to Open, and expected word for word in the
    /// warning.
    /// </summary>
    private const string Why = "read-only for the test";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string SavePath => _folder.File(SavePaths.FileName);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Maps each file name to the SHA-256 of its content, so comparing two maps also finds a file
    /// that appeared, vanished or was renamed.
    /// </summary>
    private Dictionary<string, string> Fingerprints() =>
        Directory.GetFiles(_folder.Path).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    /// <summary>A sound save as a killed game leaves it: recent commits still only in the journal.</summary>
    private void MakeLiveSave()
    {
        // The store lives in another folder, so closing it folds and tidies its own files and not
        // the copies under test.
        using var live = new TempFolder();
        var store = SqliteKeyValueStoreTests.Open(live.File(SavePaths.FileName));
        store.SetString("Gold", "1234.5");
        store.SetInt("0_Nest_1_Lv", 7);
        store.SetFloat("volume", 0.25f);
        // 4294967297 is 2^32 + 1, too wide for an int, so it is inserted by SQL and later read as
        // a 64-bit value. Cut to 32 bits it would come back as 1.
        using (var raw = SqliteKeyValueStoreTests.RawConnection(live.File(SavePaths.FileName)))
            SqliteKeyValueStoreTests.Scalar(raw, "INSERT INTO entries VALUES ('0_Nest_2_Lv', 0, 4294967297)");
        // All three files are copied while the store is open, for closing it would fold the
        // journal in and remove it.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(live.File(SavePaths.FileName) + suffix, SavePath + suffix);
        store.Dispose();
    }

    [Fact]
    public void A_sound_save_in_a_place_that_cannot_be_written_is_read_kept_and_played_on_unsaved()
    {
        MakeLiveSave();
        var before = Fingerprints();
        // Reading goes through a temporary snapshot folder. The same count afterwards shows that
        // none was left behind.
        var temps = Directory.GetDirectories(Path.GetTempPath(), "brassline-snapshot-*").Length;

        using var store = SqliteKeyValueStore.Open(SavePath, _ => Why);

        var memory = Assert.IsType<MemoryKeyValueStore>(store);
        Assert.Equal(SqliteKeyValueStore.ReadOnlyReason, memory.UnsavedReason);
        Assert.True(store.TryGetString("Gold", out var gold));
        Assert.True(store.TryGetInt("0_Nest_1_Lv", out var level));
        Assert.True(store.TryGetFloat("volume", out var volume));
        Assert.True(store.TryGetInt64("0_Nest_2_Lv", out var wide));
        Assert.Equal(("1234.5", 7, 0.25f, 4294967297L), (gold, level, volume, wide));
        Assert.Equal(before, Fingerprints());
        Assert.Equal(temps, Directory.GetDirectories(Path.GetTempPath(), "brassline-snapshot-*").Length);
        var warning = Assert.Single(_log.Messages(LogLevel.Warning));
        // The four written and the two of the store's own generation.
        Assert.Equal($"Save folder {_folder.Path} cannot be written ({Why}): read 6 entries from {SavePath}, which is kept as it is; " +
            "this session plays on without saving.", warning);
        Assert.Empty(_log.Messages(LogLevel.Error));

        // The write is accepted but reaches only memory, so the files must still match.
        store.SetString("Gold", "0");
        Assert.Equal(before, Fingerprints());
    }

    [Fact]
    public void A_damaged_save_in_a_place_that_cannot_be_written_is_left_where_it_is()
    {
        // The text begins with the 16 bytes that open every SQLite file, so a look at the header
        // alone does not reveal the damage.
        File.WriteAllText(SavePath, "SQLite format 3\0 but then nothing of a database at all, only words and more words");
        var before = Fingerprints();

        using var store = SqliteKeyValueStore.Open(SavePath, _ => Why);

        Assert.Equal(SqliteKeyValueStore.ReadOnlyReason, store.UnsavedReason);
        Assert.False(store.HasKey("Gold"));
        // In a writable folder a damaged save is moved aside. Here the same name and bytes must
        // remain.
        Assert.Equal(before, Fingerprints());
        Assert.StartsWith($"Save file {SavePath} is unreadable (", Assert.Single(_log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void A_folder_that_takes_no_new_file_starts_a_new_game_unsaved()
    {
        // /proc takes no new file, not even from root.
        var path = Path.Combine("/proc", SavePaths.FileName);

        // No function is passed, so the store's own check of the folder decides.
        using var store = SqliteKeyValueStore.Open(path);

        Assert.Equal(SqliteKeyValueStore.ReadOnlyReason, store.UnsavedReason);
        // Only the text around the reason is compared, because the reason itself comes from the
        // system.
        Assert.StartsWith("Save folder /proc cannot be written (", Assert.Single(_log.Messages(LogLevel.Warning)));
        Assert.EndsWith("): a new game plays on without saving.", _log.Messages(LogLevel.Warning).Single());
        // The same check returns null for the test's own folder, so it does not refuse every
        // place.
        Assert.Null(SaveAccess.WhyNotWritable(SavePath));
    }

    [Fact]
    public void A_save_that_opens_reports_no_unsaved_reason()
    {
        using var store = SqliteKeyValueStore.Open(SavePath);

        Assert.Null(store.UnsavedReason);
        // With the store still open its journal and shared-memory files stand beside the save, and
        // nothing else does.
        Assert.Equal([SavePaths.FileName, SavePaths.FileName + "-shm", SavePaths.FileName + "-wal"], _folder.Names());
    }
}

/*
 * Opens saves whose SQLite write-ahead journal was left by a kill, belongs to another save, or
 * lost its file halfway through a move. Killed builds the starting state by copying the files of a
 * store that is still open, and Gold opens a save, reads one value and closes it again. Each test
 * arranges files on disk, opens or resets the save, and then checks the value, the files left over
 * and the log. The amounts of gold differ, so a value shows which write it came from.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Storage.Tests;

/// <summary>Journals that are not their file's, and journals parted from their file by a move cut short.</summary>
public sealed class JournalAndResetTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each name gets a folder of its own, created here, because the file name is the same for
    /// every save.
    /// </summary>
    private string Save(string name) => Path.Combine(Directory.CreateDirectory(_folder.File(name)).FullName, SavePaths.FileName);

    /// <summary>A save holding <paramref name="gold"/>, left as a killed game leaves it: the file and a journal.</summary>
    private string Killed(string name, string gold, bool closedFirst = true)
    {
        var path = Save(name);
        // Closing a first session leaves a complete file with Gold 1, so the later writes are in
        // the journal alone. Without it the save has never been closed, and its file has had no
        // fold yet.
        if (closedFirst)
        {
            using var earlier = SqliteKeyValueStoreTests.Open(path);
            earlier.SetString("Gold", "1");
        }
        var live = SqliteKeyValueStoreTests.Open(path);
        live.SetString("Gold", gold);
        live.SetInt("0_Nest_1_Lv", 3);
        var crashed = Save(name + "-crashed");
        // Copied while the store is open, since closing it would fold the journal into the file
        // and leave nothing to recover.
        foreach (var suffix in new[] { "", "-wal" })
            File.Copy(path + suffix, crashed + suffix);
        live.Dispose();
        return crashed;
    }

    private static string? Gold(string path)
    {
        using var store = SqliteKeyValueStoreTests.Open(path);
        return store.TryGetString("Gold", out var gold) ? gold : null;
    }

    [Fact]
    public void Its_own_journal_after_a_kill_is_folded_in_with_every_write_and_no_word()
    {
        var crashed = Killed("own", "512");

        // The file by itself would give 1 from the first session, so 512 proves that the journal
        // was read.
        Assert.Equal("512", Gold(crashed));
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_journal_another_copy_of_the_save_wrote_is_moved_aside_untouched_and_the_file_opens_as_it_is()
    {
        var own = Save("mine");
        // Closed before the other journal is laid beside it, so 285 is in the file itself.
        using (var store = SqliteKeyValueStoreTests.Open(own))
            store.SetString("Gold", "285");
        var other = Killed("other", "174");
        var journal = File.ReadAllBytes(other + "-wal");
        File.Copy(other + "-wal", own + "-wal");
        // Drops what the setup logged, so the single warning below comes from the open under test.
        _log.Clear();

        Assert.Equal("285", Gold(own));

        var moved = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(own)!, "save.db-wal.foreign-*"));
        Assert.Equal(journal, File.ReadAllBytes(moved));
        var warning = Assert.Single(_log.Messages(LogLevel.Warning));
        Assert.StartsWith($"Journal {own}-wal was not written on this save (it continues generation \"", warning, StringComparison.Ordinal);
        Assert.EndsWith($"): moved it to {moved}; the save opens as its file holds it.", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_save_killed_before_its_first_fold_keeps_its_journal()
    {
        var crashed = Killed("new", "77", closedFirst: false);

        Assert.Equal("77", Gold(crashed));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(crashed)!, "*foreign*"));
    }

    [Fact]
    public void A_reset_folds_the_journal_in_first_so_the_file_put_aside_holds_everything_alone()
    {
        var crashed = Killed("reset", "640");

        var movedTo = SaveAside.Reset(crashed)!;

        Assert.False(File.Exists(crashed) || File.Exists(crashed + "-wal"));
        // No journal beside the moved file means that the 640 read next comes from the file alone.
        Assert.False(File.Exists(movedTo + "-wal"));
        Assert.Equal("640", Gold(movedTo));
    }

    [Fact]
    public void A_journal_parted_from_its_file_by_a_cut_short_move_goes_back_to_it_and_a_new_save_starts()
    {
        var crashed = Killed("parted", "999");
        // What the renames of an older version left when killed between the file's and the journal's.
        var putAside = crashed + ".reset-20260101-120000";
        // Only the file moves. Its journal stays under the old name, where a new save would
        // otherwise take it for its own.
        File.Move(crashed, putAside);

        // Opening the old path is what sends the journal back, so it must come before the checks
        // on the file put aside.
        using (var fresh = SqliteKeyValueStoreTests.Open(crashed))
            Assert.False(fresh.HasKey("Gold"));

        Assert.True(File.Exists(putAside + "-wal"));
        Assert.Equal("999", Gold(putAside));
        Assert.Contains($"Journal {crashed}-wal was parted from the save put aside as {putAside}: it is back with it.", _log.Messages(LogLevel.Info));
    }
}

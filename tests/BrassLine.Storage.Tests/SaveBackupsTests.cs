/*
 * Follows a save's backups from making and pruning them to restoring one. The tests set the clock
 * by hand through _now, which gives each backup its name and age. Backups is built anew at each
 * use, so what one call leaves for the next is found on disk and not in the object. Some tests
 * call Make and List directly, others reach the backups by opening a damaged save or through Stage
 * and Replace.
 */
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Storage.Tests;

/// <summary>
/// The save's backups: whole copies made by SQLite's online backup while the game writes on, named by their time,
/// the last ten and one a day for a week kept, the newest that opens put in place of a damaged save, and a save
/// replaced only after it is backed up itself.
/// </summary>
public sealed class SaveBackupsTests : IDisposable
{
    /// <summary>
    /// Gives names such as save-20250314-120000.db, which the tests spell out.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 0);

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private DateTime _now = Noon;

    private string SavePath => _folder.File(SavePaths.FileName);

    /// <summary>
    /// The clock is a function that reads _now at each call, so changing the field is enough to
    /// move time.
    /// </summary>
    private SaveBackups Backups => new(SavePath, () => _now);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_backup_made_while_the_game_writes_holds_every_commit_and_gets_its_name_only_when_whole()
    {
        using var store = SqliteKeyValueStoreTests.Open(SavePath);
        store.SetString("Gold", "1234");
        // The two writes are committed together when the batch is disposed, which must happen
        // before the backup for both to be in it.
        using (((IKeyValueStore)store).Batch())
        {
            store.SetInt("0_Nest_1_Lv", 3);
            store.SetString("0_Nest_1_CurCash", "12");
        }

        var backup = Backups.Make();
        // The game writes on after the backup, and nothing of it goes into the copy.
        store.SetString("Gold", "99");

        Assert.Equal(_folder.File("backups/save-20250314-120000.db"), backup.Path);
        Assert.Equal(Noon, backup.Made);
        var copy = SaveFile.Read(backup.Path);
        // The three keys written here and the two the store keeps for its generation, in sorted
        // order.
        Assert.Equal(["0_Nest_1_CurCash", "0_Nest_1_Lv", "Gold", StoreKeys.Generation, StoreKeys.GenerationBase], copy.Keys);
        Assert.True(copy.TryGetString("Gold", out var gold) && gold == "1234");
        // The listing covers the whole folder, so a leftover partial file would fail it too.
        Assert.Equal(["save-20250314-120000.db"], Directory.GetFiles(Backups.Folder).Select(Path.GetFileName));
        Assert.Contains(_log.Messages(LogLevel.Info), static m => m.StartsWith("Backup ", StringComparison.Ordinal) && m.Contains(" made in "));
    }

    [Fact]
    public void The_last_ten_are_kept_and_the_newest_of_each_of_the_last_seven_days()
    {
        // Opening and closing is enough to create a save file that can be copied.
        using (SqliteKeyValueStoreTests.Open(SavePath))
        {
        }
        // Two a day for twelve days, then twelve this morning, an hour apart.
        var times = new List<DateTime>();
        // Day 1 gives 13 March at 09:00 and 14:00, day 12 gives 2 March, so each day has an older
        // and a newer backup to choose between.
        for (var day = 12; day >= 1; day--)
            times.AddRange([Noon.AddDays(-day).AddHours(-3), Noon.AddDays(-day).AddHours(2)]);
        for (var hour = 0; hour < 12; hour++)
            times.Add(Noon.Date.AddHours(hour));
        // Made from oldest to newest, as in play, with the clock set to each time before the copy.
        foreach (var time in times)
        {
            _now = time;
            Backups.Make();
        }

        var kept = Backups.List().Select(static b => b.Made.ToString("MM-dd HH", CultureInfo.InvariantCulture)).ToList();

        // Of 36 backups 16 remain. The last ten are today's from 11 back to 02, so 01 and 00 go.
        // Today is the first of the seven days and already covered by 11, which leaves six more,
        // 13 to 8 March, each with its 14:00 copy.
        Assert.Equal(
            [
                "03-14 11", "03-14 10", "03-14 09", "03-14 08", "03-14 07", "03-14 06", "03-14 05", "03-14 04", "03-14 03", "03-14 02",
                "03-13 14", "03-12 14", "03-11 14", "03-10 14", "03-09 14", "03-08 14",
            ],
            kept);
    }

    [Fact]
    public void Backups_made_in_one_second_are_numbered_and_listed_newest_first()
    {
        using (SqliteKeyValueStoreTests.Open(SavePath))
        {
        }
        // The clock stands still, so all three want the same name: the first gets it plain, the
        // next two get -2 and -3.
        for (var i = 0; i < 3; i++)
            Backups.Make();

        Assert.Equal(["save-20250314-120000-3.db", "save-20250314-120000-2.db", "save-20250314-120000.db"],
            Backups.List().Select(static b => Path.GetFileName(b.Path)));
    }

    [Fact]
    public void A_backup_cut_short_leaves_no_backup_and_the_next_one_clears_what_it_left()
    {
        using (var store = SqliteKeyValueStoreTests.Open(SavePath))
            store.SetString("Gold", "5");
        Directory.CreateDirectory(Backups.Folder);
        // What a backup stopped midway leaves: a partial copy and the journal SQLite kept for it.
        File.WriteAllBytes(Path.Combine(Backups.Folder, "save-20250314-115900.db.partial"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(Backups.Folder, "save-20250314-115900.db.partial-journal"), [4]);

        // Unfinished copies are not listed, even before the next backup removes them.
        Assert.Empty(Backups.List());
        Backups.Make();

        Assert.Equal(["save-20250314-120000.db"], Directory.GetFiles(Backups.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_save_is_replaced_by_the_newest_backup_that_opens_and_the_player_is_told_from_when()
    {
        using (var store = SqliteKeyValueStoreTests.Open(SavePath))
        {
            store.SetString("Gold", "700");
            // The day is the machine's own and only the time is fixed, because the notice has to
            // read "14:30 today".
            _now = DateTime.Now.Date.AddHours(14).AddMinutes(30);
            Backups.Make();
            // Written after the backup, so it is lost with the save: the restored value is 700,
            // not 800.
            store.SetString("Gold", "800");
        }
        // A newer backup that is damaged itself, then the save.
        _now = _now.AddMinutes(5);
        // Named five minutes later than the good backup, so it is tried first and has to be passed
        // over.
        File.WriteAllBytes(Path.Combine(Backups.Folder, $"save-{_now:yyyyMMdd-HHmmss}.db"), [.. Enumerable.Repeat((byte)7, 4096)]);
        var damaged = Enumerable.Repeat((byte)9, 8192).ToArray();
        File.WriteAllBytes(SavePath, damaged);
        // The damaged file must stand alone, with no journal that could bring entries back.
        File.Delete(SavePath + "-wal");
        _log.Clear();

        using var restored = SqliteKeyValueStore.Open(SavePath, Backups);

        Assert.True(restored.TryGetString("Gold", out var gold) && gold == "700");
        Assert.Equal("Your save could not be read; the backup from 14:30 today was restored", restored.OpeningNotice);
        // _now is 14:35 by this point, and five minutes less is the time of the backup that did
        // open.
        Assert.Equal(_now.AddMinutes(-5), restored.RestoredBackupMade);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The damaged save is logged as the one error, the backup passed over as the one warning.
        var error = Assert.Single(_log.Messages(LogLevel.Error));
        Assert.Contains($"is unreadable (not a database); moved it to {aside} and restored the backup ", error);
        Assert.Contains("cannot be read either (not a database)", Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void A_damaged_save_without_a_backup_that_opens_starts_a_new_game_as_before()
    {
        // The backups folder was never made, so the search for one must cope with finding nothing.
        File.WriteAllBytes(SavePath, [.. Enumerable.Repeat((byte)9, 8192)]);

        using var store = SqliteKeyValueStore.Open(SavePath, Backups);

        Assert.False(store.HasKey("Gold"));
        Assert.Null(store.OpeningNotice);
        Assert.Null(store.RestoredBackupMade);
        Assert.Contains("and started a new save.", Assert.Single(_log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void A_save_is_replaced_only_once_it_is_backed_up_itself()
    {
        SaveBackups.Backup first;
        using (var store = SqliteKeyValueStoreTests.Open(SavePath))
        {
            store.SetString("Gold", "100");
            first = Backups.Make();
            store.SetString("Gold", "250");
        }
        // Moves the clock on so that the backup taken by Replace has a later time than the first
        // and is listed ahead of it.
        _now = Noon.AddMinutes(1);

        // Stage prepares the chosen backup beside the save, and Replace backs up the present save
        // before putting the prepared file in its place.
        Backups.Replace(Backups.Stage(first));

        using var again = SqliteKeyValueStoreTests.Open(SavePath);

        Assert.True(again.TryGetString("Gold", out var gold) && gold == "100");
        var kept = Backups.List();
        // The first backup and the one Replace took. The newest holds 250, the value that was
        // about to be overwritten.
        Assert.Equal(2, kept.Count);
        Assert.True(SaveFile.Read(kept[0].Path).TryGetString("Gold", out var before) && before == "250");
        Assert.False(File.Exists(SavePath + ".restore.partial"));
    }

    /// <summary>
    /// The day is counted by the calendar: 9:05 is "yesterday" at 00:10, only 15 hours later. Hours
    /// have no leading zero, seconds appear only on request, and the year is added when it differs
    /// from the present one, even two days on.
    /// </summary>
    [Theory]
    [InlineData("2025-03-14 14:30", "2025-03-14 18:00", false, "14:30 today")]
    [InlineData("2025-03-13 09:05", "2025-03-14 00:10", false, "9:05 yesterday")]
    [InlineData("2025-03-03 17:00:42", "2025-03-14 12:00", true, "17:00:42 on 3 March")]
    [InlineData("2024-12-31 23:59", "2025-01-02 12:00", false, "23:59 on 31 December 2024")]
    public void The_time_of_a_backup_reads_as_a_player_says_it(string made, string now, bool seconds, string said) =>
        Assert.Equal(said, BackupTime.Describe(DateTime.Parse(made, CultureInfo.InvariantCulture), DateTime.Parse(now, CultureInfo.InvariantCulture), seconds));
}

/*
 * Checks how the desktop host drives save backups: BackupSchedule makes them as play time passes,
 * BackupShelf lists them and restores one, and FolderOpener shows a folder. The tests that need a
 * save write a real SQLite file in a temporary folder, and _now is the clock, so a test moves time
 * by setting that field. A restore takes two steps, a choice that asks the game to quit and a
 * later call that changes the save.
 */
using BrassLine.Desktop.Session;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Storage;

namespace BrassLine.Desktop.Tests.Session;

/// <summary>The host's side of the backups: when they are made, the pause menu's list and restore, and the folder shown.</summary>
public sealed class BackupHostTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-backups-").FullName;
    private readonly LogCapture _log = new();
    private DateTime _now = new(2025, 3, 14, 14, 30, 5);

    private string SavePath => Path.Combine(_folder, SavePaths.FileName);

    /// <summary>
    /// A new object on each read, so what the tests see comes from the disk and not from memory.
    /// The lambda reads _now when it is called, so an object made earlier, such as the one inside a
    /// schedule, also follows later changes.
    /// </summary>
    private SaveBackups Backups => new(SavePath, () => _now);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void SaveGold(string gold)
    {
        // Closed again before the method returns, so no connection of the test is open on the save
        // when it is backed up or replaced.
        using var store = SqliteKeyValueStore.Open(SavePath);
        store.SetString("Gold", gold);
    }

    [Fact]
    public void A_backup_is_made_at_the_start_and_after_every_half_hour_of_play_with_the_window_in_front()
    {
        SaveGold("1");
        var schedule = new BackupSchedule(Backups);

        schedule.Start();
        schedule.Finish();
        Assert.Single(Backups.List());

        // Moves the stamp of the second backup to 15:10:05, while the schedule counts only the
        // seconds handed to Played; these 40 minutes on the clock alone make no backup due.
        _now = _now.AddMinutes(40);
        // An hour in the background is no play; then 29 minutes 59 seconds of play, then one more second.
        schedule.Played(3600f, focused: false);
        schedule.Played(BackupSchedule.IntervalSeconds - 1f, focused: true);
        schedule.Finish();
        Assert.Single(Backups.List());
        schedule.Played(1f, focused: true);
        schedule.Finish();

        Assert.Equal([_now, _now.AddMinutes(-40)], Backups.List().Select(static b => b.Made));
    }

    [Fact]
    public void A_backup_that_cannot_be_made_is_named_and_the_game_goes_on()
    {
        // The folder "missing" is never created, so there is no save to copy.
        var schedule = new BackupSchedule(new SaveBackups(Path.Combine(_folder, "missing", SavePaths.FileName)));

        schedule.Start();
        schedule.Finish();

        Assert.Contains("The save could not be backed up into ", Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void The_menus_list_says_when_each_was_made_and_a_restore_ends_the_session_then_puts_the_backup_in_place()
    {
        SaveGold("100");
        Backups.Make();
        // The second backup is stamped 13 March 9:30:05, before the first one's 14 March 14:30:05.
        // The list therefore has to go by the stamp, newest first, and not by the order of the
        // Make calls.
        _now = _now.AddDays(-1).AddHours(-5);
        Backups.Make();
        _now = new DateTime(2025, 3, 14, 18, 0, 0);
        // Written after both backups, which hold 100, so a Gold of 100 at the end can only come
        // from a restore.
        SaveGold("999");
        using var context = new EngineContext(seed: 1, new MemoryKeyValueStore());
        var shelf = new BackupShelf(Backups, context, () => _now);

        var listed = shelf.List();
        Assert.Equal(["14:30:05 today", "9:30:05 yesterday"], listed.Select(static b => b.When));
        // Only records the choice and asks for the quit; RestoreChosen then swaps the file and
        // returns whether it did.
        shelf.Restore(listed[1]);
        Assert.True(context.QuitRequested);
        Assert.True(shelf.RestoreChosen());

        using (var store = SqliteKeyValueStore.Open(SavePath))
            Assert.True(store.TryGetString("Gold", out var gold) && gold == "100");
        // The save the restore replaced is the newest backup now.
        Assert.True(SaveFile.Read(Backups.List()[0].Path).TryGetString("Gold", out var replaced) && replaced == "999");
        Assert.Equal(3, Backups.List().Count);
    }

    [Fact]
    public void A_backup_gone_before_its_restore_restores_nothing()
    {
        SaveGold("100");
        Backups.Make();
        using var context = new EngineContext(seed: 1, new MemoryKeyValueStore());
        var shelf = new BackupShelf(Backups, context, () => _now);
        var gone = shelf.List()[0];
        // The Id of a listed backup is its file path, so this removes the backup behind the menu's
        // back.
        File.Delete(gone.Id);

        shelf.Restore(gone);

        Assert.False(context.QuitRequested);
        Assert.False(shelf.RestoreChosen());
    }

    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open")]
    [InlineData(HostSystem.Windows, "explorer")]
    [InlineData(HostSystem.MacOS, "open")]
    public void The_folder_is_the_one_argument_of_the_systems_file_manager_and_no_shell_reads_it(HostSystem system, string program)
    {
        const string folder = "/home/a b/it's \"saved\"; rm -rf ~ & $(x)/backups";

        var start = FolderOpener.StartInfo(folder, system);

        Assert.Equal(program, start.FileName);
        // ArgumentList hands the path over as one element, so its spaces, quotes and semicolons
        // need no escaping. Arguments has to stay empty, as Process.Start refuses a start info
        // that fills both.
        Assert.Equal([folder], start.ArgumentList);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void A_folder_that_cannot_be_shown_is_named_in_the_log_and_nothing_is_started()
    {
        // A file where the folder should be: it cannot be made, and no program is started for it.
        var blocked = Path.Combine(_folder, "backups");
        File.WriteAllText(blocked, "not a folder");

        Assert.False(FolderOpener.Open(blocked, HostSystem.Linux));
        Assert.Contains($"The folder {blocked} could not be shown (xdg-open: ", Assert.Single(_log.Messages(LogLevel.Warning)));
    }
}

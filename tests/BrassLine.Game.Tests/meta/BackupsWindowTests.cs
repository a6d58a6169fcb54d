/*
 * Drives the backups window through real taps and key presses, with a Shelf in the host's place
 * that hands out made-up entries and records what it is asked. OpenFromThePauseMenu fills the
 * shelf, makes it the current one and only then goes through the pause menu to the list. The tests
 * then compare what the window shows with what the shelf recorded. The last test opens the window
 * without setting a shelf.
 */
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Meta;

/// <summary>The pause menu's backups: the list a page at a time, a restore that asks first, the folder shown by the host.</summary>
public sealed class BackupsWindowTests : HudTestBase
{
    private readonly Shelf _shelf = new();

    public BackupsWindowTests()
    {
        StartHud();
        new GameObject("keys").AddComponent<KeyboardSteering>();
        Step();
    }

    private static BackupsWindow Window => BackupsWindow.Instance!;

    /// <summary>A host's shelf of backups, with what the window asked of it.</summary>
    private sealed class Shelf : IBackupShelf
    {
        public List<BackupEntry> Backups { get; } = [];
        /// <summary>
        /// Only records the request, so a test can go on after Yes and see which entry was chosen.
        /// </summary>
        public List<BackupEntry> Restored { get; } = [];
        public int FoldersOpened { get; private set; }
        /// <summary>
        /// The host's answer to OpenFolder; a test sets it to false to bring up the message that
        /// names the folder.
        /// </summary>
        public bool FolderOpens { get; set; } = true;

        public string Folder => "/saves/backups";

        public IReadOnlyList<BackupEntry> List() => Backups;

        public void Restore(BackupEntry backup) => Restored.Add(backup);

        public bool OpenFolder()
        {
            FoldersOpened++;
            return FolderOpens;
        }
    }

    private void OpenFromThePauseMenu(int backups)
    {
        // Four entries to the hour, ten minutes apart, newest first: entry 0 is 14:30, entry 3 is
        // 14:00, and entry 10 is 14 - 2 = 12 hours and 30 - 20 = 10 minutes, 12:10.
        for (var i = 0; i < backups; i++)
            _shelf.Backups.Add(new BackupEntry("backup " + i, $"{14 - i / 4}:{30 - i % 4 * 10:00} today"));
        IBackupShelf.Current = _shelf;
        PauseWindow.OpenPause();
        StepSeconds(0.5f);
        Tap(PauseWindow.Instance!.btnBackups!);
        StepSeconds(0.5f);
        Assert.True(Window.hasOpen);
    }

    /// <summary>
    /// Down and up each get a step of their own, so the press and the release fall in different
    /// frames.
    /// </summary>
    private void Press(Key key)
    {
        UiSystem.Current.KeyDown(key);
        Step();
        UiSystem.Current.KeyUp(key);
        Step();
    }

    [Fact]
    public void The_backups_show_newest_first_a_page_at_a_time()
    {
        OpenFromThePauseMenu(11);

        Assert.Equal(["14:30 today", "14:20 today", "14:10 today", "14:00 today", "13:30 today", "13:20 today", "13:10 today", "13:00 today"], Window.Shown);
        Assert.Equal("1 / 2", Window.txtPage!.Value);
        Assert.False(Window.btnNewer!.GameObject.ActiveSelf);

        Tap(Window.btnOlder!);
        // Eleven entries at eight rows a page leave three for the second page; the other five rows
        // must read empty, not keep the texts of the first page.
        Assert.Equal(["12:30 today", "12:20 today", "12:10 today", "", "", "", "", ""], Window.Shown);
        Assert.False(Window.btnOlder!.GameObject.ActiveSelf);
        Tap(Window.btnNewer);
        Assert.Equal("14:30 today", Window.Shown.First());
    }

    [Fact]
    public void A_restore_asks_first_and_only_yes_restores_the_backup_of_its_row()
    {
        OpenFromThePauseMenu(11);
        Tap(Window.btnOlder!);

        // Ask takes the row on the page shown, not the place in the whole list: row 1 of the
        // second page is entry 8 + 1 = 9, at 12:20.
        Window.Ask(1);
        Assert.Equal("Restore the backup from 12:20 today? The game starts again from it; the game you play now is kept as a backup.",
            Window.txtQuestion!.Value);
        Tap(Window.btnNo!);
        Assert.Null(Window.Asked);
        Assert.Empty(_shelf.Restored);

        Window.Ask(1);
        // Esc answers the question, and leaves the list open.
        Press(Key.Escape);
        Assert.Null(Window.Asked);
        Assert.True(Window.hasOpen);

        // While a question is open a second one is ignored: row 2, entry 8 + 2 = 10, stays the one
        // asked about, so Yes restores backup 10 and not backup 8.
        Window.Ask(2);
        Window.Ask(0);
        Tap(Window.btnYes!);
        // The list holds this one entry, which also shows that No and Esc before it restored
        // nothing.
        Assert.Equal(["backup 10"], _shelf.Restored.Select(static b => b.Id));
        StepSeconds(0.5f);
        Assert.False(Window.hasOpen);
    }

    [Fact]
    public void The_folder_is_shown_by_the_host_and_a_folder_that_cannot_be_shown_says_so()
    {
        OpenFromThePauseMenu(1);

        Tap(Window.btnFolder!);
        _shelf.FolderOpens = false;
        Tap(Window.btnFolder!);

        Assert.Equal(2, _shelf.FoldersOpened);
        Assert.Equal("The folder could not be opened; the backups are in /saves/backups", Window.txtStatus!.Value);
        // Esc closes the list and leaves the pause menu.
        Press(Key.Escape);
        // One Esc takes away only the topmost window, so the pause menu must still be open after
        // it.
        StepSeconds(0.5f);
        Assert.False(Window.hasOpen);
        Assert.True(PauseWindow.Instance!.hasOpen);
    }

    [Fact]
    public void A_game_whose_host_keeps_no_backups_says_there_are_none_and_offers_no_folder()
    {
        PauseWindow.OpenPause();
        StepSeconds(0.5f);
        BackupsWindow.Open();
        StepSeconds(0.5f);

        Assert.All(Window.Shown, static row => Assert.Equal("", row));
        Assert.Equal("No backups yet: one is made at every start and every half hour of play.", Child<Engine.UI.Widgets.Text>(Window, BackupsWindow.ROOT + "txtNone").Value);
        Assert.False(Window.btnFolder!.GameObject.ActiveSelf);
    }
}

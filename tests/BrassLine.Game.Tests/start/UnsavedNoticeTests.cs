/*
 * Checks the tip that tells the player at the start about trouble with the save: either the
 * store's reason for not saving, or the time of the backup it was restored from. Context.Store is
 * prepared before StartGame, because the notice is raised as the game starts, and the tests then
 * read MsgTipWindow. A store that reports neither must bring up no tip.
 */
using BrassLine.Content.Lang;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Start;

public sealed class UnsavedNoticeTests : GameTestBase
{
    private const string Reason = "Progress is not being saved: the save is read-only.";

    [Fact]
    public void A_session_that_cannot_be_saved_says_so_once_as_the_game_starts()
    {
        Context.Store = new MemoryKeyValueStore { UnsavedReason = Reason };

        StartGame();
        Step();

        var tip = MsgTipWindow.Instance!;
        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        Assert.Equal(Reason, tip.Title);
        // Brackets the closing time: still open 0.2 s before SHOW_TIME, closed about 0.8 s after
        // it.
        StepSeconds(UnsavedNotice.SHOW_TIME - 0.2f);
        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        StepSeconds(1f);
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());

        // The next tip has its usual time again, and the notice does not come back.
        MsgTipWindow.ShowTip("Not much coin");
        Assert.Equal(MsgTipWindow.DEFAULT_CLOSE_TIME, tip.closeTime);
        StepSeconds(MsgTipWindow.DEFAULT_CLOSE_TIME + 1f);
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        StepSeconds(10f);
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
    }

    [Theory]
    [InlineData("en", "Your save could not be read; the backup from 9:05 yesterday was restored")]
    [InlineData("de", "Dein Spielstand war nicht lesbar; die Sicherung von gestern um 9:05 wurde wiederhergestellt")]
    public void A_save_restored_from_a_backup_says_from_when_in_the_games_language(string code, string said)
    {
        // Made at 9:05 on the day before the fixed clock's day, so the text has to say
        // "yesterday".
        Context.Store = new MemoryKeyValueStore { RestoredBackupMade = new DateTime(2027, 1, 4, 9, 5, 0) };
        TimeMgr.Instance.Clock = new FixedClock(new DateTimeOffset(2027, 1, 5, 12, 0, 0, TimeSpan.Zero));
        // Chosen before the start, so that the notice takes its words from this language's table.
        TextTables.Use(Language.Find(code)!);

        StartGame();
        Step();

        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        Assert.Equal(said, MsgTipWindow.Instance!.Title);
    }

    [Fact]
    public void A_saved_session_shows_no_notice()
    {
        StartGame();
        // Five frames, where one is enough for the notice to appear in the tests above.
        Step(5);

        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
    }

    // The clock's day in UTC, so that "yesterday" does not hang on the machine's zone.
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}

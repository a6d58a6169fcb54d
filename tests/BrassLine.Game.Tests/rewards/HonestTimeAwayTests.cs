/*
 * Checks how time away is measured from a stamp in the save: it follows the clock while the player
 * is present, is written when the focus is lost, and is compared with the clock on return. Two
 * times run side by side: StepSeconds moves game time, which drives the periodic stamping, while
 * Clock.UnixSeconds is the wall clock and changes only when a test sets it. The measured seconds
 * are read from the "OffTime :" lines of the log, and the pay from the offer window. A stamp ahead
 * of the clock never pays; how far ahead it is decides whether it is kept or replaced.
 */
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Rewards;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Rewards;

public sealed class HonestTimeAwayTests : OfflineTestBase
{
    /// <summary>
    /// Empty while nothing is stored, so a missing stamp fails a comparison instead of throwing.
    /// </summary>
    private string StoredStamp => Context.Store.TryGetString(OfflineMgr.OFFLINE_DATE_KEY, out var text) ? text : "";

    /// <summary>
    /// Every measurement writes one such line, so an unchanged count means that none took place.
    /// </summary>
    private int OffTimeLines => Log.Messages(LogLevel.Info).Count(m => m.StartsWith("OffTime :", StringComparison.Ordinal));

    [Fact]
    public void While_present_the_stamp_follows_the_clock_every_ten_seconds_and_while_away_it_stays()
    {
        StartHud();
        Assert.Equal("1700000000", StoredStamp);

        Clock.UnixSeconds = Start + 5;
        // One second short of the ten-second period; the next 1.5 s crosses it, and only then does
        // the new clock time appear.
        StepSeconds(OfflineMgr.PRESENT_STAMP_TIME - 1f);
        Assert.Equal("1700000000", StoredStamp);
        StepSeconds(1.5f);
        Assert.Equal("1700000005", StoredStamp);

        Clock.UnixSeconds = Start + 12;
        // Losing the focus stamps at once, without waiting for the period to end.
        Context.SetFocus(false);
        Assert.Equal("1700000012", StoredStamp);
        Clock.UnixSeconds = Start + 100;
        // Three whole periods without focus must not move the stamp, or the time away would shrink
        // as it passes.
        StepSeconds(3 * OfflineMgr.PRESENT_STAMP_TIME);
        Assert.Equal("1700000012", StoredStamp);

        Context.SetFocus(true);
        // From the stamp at 12 to the return at 100 is 88 s.
        Assert.True(Log.Contains("OffTime :88"));
        Assert.Equal("1700000100", StoredStamp);
    }

    [Fact]
    public void The_world_switch_starts_the_battle_again_without_measuring_time_away()
    {
        StartHud();
        UnlockFirstNest();
        // Starting the HUD has already measured once, so only the lines added after this point
        // matter.
        var measured = OffTimeLines;
        Clock.UnixSeconds = Start + 127;

        Send.SendMsg(SendType.NextWorld);
        StepSeconds(2.5f);

        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.Same(SceneMgr.Instance.worlds[1], SceneMgr.Instance.curView);
        Assert.Equal(measured, OffTimeLines);
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        // The switch still writes the present time, so the 127 s cannot be paid later either.
        Assert.Equal("1700000127", StoredStamp);
    }

    [Fact]
    public void A_clock_put_a_little_back_and_forward_again_pays_only_the_time_really_away()
    {
        StartHud();
        UnlockFirstNest();

        // Away for a moment while the clock is put a minute back; then the player leaves for a minute and the clock is put right.
        Context.SetFocus(false);
        // Puts the stamp exactly the tolerance of 60 s ahead of the clock, the furthest at which
        // it is still kept.
        Clock.UnixSeconds = Start - OfflineMgr.CLOCK_AHEAD_TOLERANCE;
        Context.SetFocus(true);
        Step();
        Assert.True(Log.Contains("OffTime :0"));
        StepSeconds(2 * OfflineMgr.PRESENT_STAMP_TIME);
        Context.SetFocus(false);
        // Neither twenty seconds of play nor leaving again moved the stamp back to the earlier
        // clock; otherwise the return would count 120 s.
        Assert.Equal("1700000000", StoredStamp);
        Clock.UnixSeconds = Start + 60;
        Context.SetFocus(true);
        Step();

        Assert.True(Log.Contains("OffTime :60"));
        Assert.True(WindowMgr.Instance.IsOpen<OfflineWindow>());
        // 60 s at the first nest's 2.75 a second.
        Assert.Equal(165, Offer.rewardCash);
    }

    [Fact]
    public void A_clock_ahead_for_a_while_in_play_leaves_no_stamp_in_the_future_once_it_is_right_again()
    {
        StartHud();
        UnlockFirstNest();

        // A year ahead for twenty seconds of play, then right again.
        Clock.UnixSeconds = Start + 365 * 86400L;
        // Two stamping periods, enough for the wrong time to reach the save.
        StepSeconds(20);
        Assert.Equal((Start + 365 * 86400L).ToString(CultureInfo.InvariantCulture), StoredStamp);
        Clock.UnixSeconds = Start + 21;
        StepSeconds(OfflineMgr.PRESENT_STAMP_TIME + 0.5f);

        Assert.Equal("1700000021", StoredStamp);
        // The comparison covers the whole list, so the warning must come once and not again at
        // each later stamp.
        Assert.Equal(["The saved time 2024-11-13 22:13:20 UTC (1731536000) is ahead of the clock, 2023-11-14 22:13:41 UTC " +
            "(1700000021): the clock was wrong when it was saved; the present time is stored, and nothing is paid for the time away."],
            Log.Messages(LogLevel.Warning));
        // The next time away counts again.
        Context.SetFocus(false);
        Clock.UnixSeconds += 120;
        Context.SetFocus(true);
        Assert.True(Log.Contains("OffTime :120"));
    }

    /// <summary>
    /// The rows at 60 and 61 s ahead mark the limit: at 60 the stamp is kept, at 61 it is replaced
    /// and the warning appears.
    /// </summary>
    [Theory]
    [InlineData("-1", "1700000000", null)]
    [InlineData("0", "1700000000", null)]
    [InlineData("1700000060", "1700000060", null)]
    [InlineData("1700000061", "1700000000", "2023-11-14 22:14:21 UTC (1700000061)")]
    [InlineData("99999999999", "1700000000", "5138-11-16 09:46:39 UTC (99999999999)")]
    public void A_stamp_of_zero_below_zero_or_in_the_future_counts_as_no_time_away(string stored, string after, string? ahead)
    {
        Context.Store.SetString(OfflineMgr.OFFLINE_DATE_KEY, stored);
        // A bought nest gives income to pay, so the offer staying closed is due to the stamp and
        // not to an empty world. Both values are stored before StartHud, which reads them.
        Context.Store.SetInt("0_Nest_1_Lv", 1);

        StartHud();
        Step();

        Assert.True(Log.Contains("OffTime :0"));
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        // A stamp below zero was mended to "never" first, then set to the present. One in the future stays within a
        // minute of the clock; further ahead, the clock was wrong, and the present takes its place.
        Assert.Equal(after, StoredStamp);
        // Filtered by its opening words, because mending a stamp may log warnings of its own.
        var warnings = Log.Messages(LogLevel.Warning).Where(m => m.StartsWith("The saved time", StringComparison.Ordinal));
        Assert.Equal(ahead is null ? [] : [$"The saved time {ahead} is ahead of the clock, 2023-11-14 22:13:20 UTC (1700000000): " +
            "the clock was wrong when it was saved; the present time is stored, and nothing is paid for the time away."], warnings);
    }
}

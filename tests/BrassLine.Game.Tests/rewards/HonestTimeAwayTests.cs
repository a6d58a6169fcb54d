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
    private string StoredStamp => Context.Store.TryGetString(OfflineMgr.OFFLINE_DATE_KEY, out var text) ? text : "";

    private int OffTimeLines => Log.Messages(LogLevel.Info).Count(m => m.StartsWith("OffTime :", StringComparison.Ordinal));

    [Fact]
    public void While_present_the_stamp_follows_the_clock_every_ten_seconds_and_while_away_it_stays()
    {
        StartHud();
        Assert.Equal("1700000000", StoredStamp);

        Clock.UnixSeconds = Start + 5;
        StepSeconds(OfflineMgr.PRESENT_STAMP_TIME - 1f);
        Assert.Equal("1700000000", StoredStamp);
        StepSeconds(1.5f);
        Assert.Equal("1700000005", StoredStamp);

        Clock.UnixSeconds = Start + 12;
        Context.SetFocus(false);
        Assert.Equal("1700000012", StoredStamp);
        Clock.UnixSeconds = Start + 100;
        StepSeconds(3 * OfflineMgr.PRESENT_STAMP_TIME);
        Assert.Equal("1700000012", StoredStamp);

        Context.SetFocus(true);
        Assert.True(Log.Contains("OffTime :88"));
        Assert.Equal("1700000100", StoredStamp);
    }

    [Fact]
    public void The_world_switch_starts_the_battle_again_without_measuring_time_away()
    {
        StartHud();
        UnlockFirstNest();
        var measured = OffTimeLines;
        Clock.UnixSeconds = Start + 127;

        Send.SendMsg(SendType.NextWorld);
        StepSeconds(2.5f);

        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.Same(SceneMgr.Instance.worlds[1], SceneMgr.Instance.curView);
        Assert.Equal(measured, OffTimeLines);
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        Assert.Equal("1700000127", StoredStamp);
    }

    [Fact]
    public void A_clock_turned_back_and_forward_again_pays_only_the_time_really_away()
    {
        StartHud();
        UnlockFirstNest();

        // Away for a moment while the clock is put a day back; then the player leaves for a minute and the clock is put right.
        Context.SetFocus(false);
        Clock.UnixSeconds = Start - 86400;
        Context.SetFocus(true);
        Step();
        Assert.True(Log.Contains("OffTime :0"));
        StepSeconds(2 * OfflineMgr.PRESENT_STAMP_TIME);
        Context.SetFocus(false);
        Assert.Equal("1700000000", StoredStamp);
        Clock.UnixSeconds = Start + 60;
        Context.SetFocus(true);
        Step();

        Assert.True(Log.Contains("OffTime :60"));
        Assert.True(WindowMgr.Instance.IsOpen<OfflineWindow>());
        Assert.Equal(165, Offer.rewardCash, 1e-4);
    }

    [Theory]
    [InlineData("-1", "0")]
    [InlineData("0", "1700000000")]
    [InlineData("1700000600", "1700000600")]
    [InlineData("99999999999", "99999999999")]
    public void A_stamp_of_zero_below_zero_or_in_the_future_counts_as_no_time_away(string stored, string after)
    {
        Context.Store.SetString(OfflineMgr.OFFLINE_DATE_KEY, stored);
        Context.Store.SetInt("0_Nest_1_Lv", 1);

        StartHud();
        Step();

        Assert.True(Log.Contains("OffTime :0"));
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        // A stamp never moves back; one below zero was mended to "never" first, then set to the present.
        var expected = stored == "-1" ? Start.ToString(CultureInfo.InvariantCulture) : after;
        Assert.Equal(expected, StoredStamp);
    }
}

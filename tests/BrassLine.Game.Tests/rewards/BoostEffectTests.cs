/*
 * Buys each boost the way a player does, by opening the offer, tapping its ad button and waiting
 * for the ad, and then steps through the three minutes it lasts. Buy is the common start of every
 * test and needs StartHud before it. It leaves the boost already running for a few frames, so the
 * checks near the end keep some distance from the 180 s mark.
 */
using System.Numerics;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Economy;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Rewards;

/// <summary>What each boost bought in the offer window does to the game, from the ad to its end.</summary>
public sealed class BoostEffectTests : HudTestBase
{
    /// <summary>
    /// Twenty frames let the window finish opening before the tap, and six more let the ad end and
    /// its reward take effect. Single also checks that the window shows exactly one of the three
    /// boost buttons.
    /// </summary>
    private void Buy(FlyRewardType type)
    {
        var offer = FlyRewardWindow.Instance!;
        offer.OpenWindow(type, 0);
        Step(20);
        Tap(new[] { offer.AdButton(FlyRewardType.Boost)!, offer.AdButton(FlyRewardType.AutoCollect)!, offer.AdButton(FlyRewardType.SpeedUp)! }.Single(b => b.GameObject.ActiveSelf));
        Step(6);
    }

    [Fact]
    public void Automatic_collection_collects_at_once_and_every_three_seconds_for_three_minutes()
    {
        StartHud();
        var collections = 0;
        // The spy wraps the real piles and counts the calls; it has to be in place before the
        // purchase, because the first collection comes at once.
        NestMgr.Instance.MoneyPiles = new MoneyPilesSpy(() => collections++, NestMgr.Instance.MoneyPiles);

        Buy(FlyRewardType.AutoCollect);
        Assert.Equal(1, collections);
        StepSeconds(2.9f);
        Assert.Equal(1, collections);
        StepSeconds(0.2f);
        Assert.Equal(2, collections);
        // 2.9 + 0.2 + 177 s is 180.1 s, just past the end of the boost.
        StepSeconds(177f);

        // The one at 180 s may fall just after the end when the frame times do not add up exactly.
        Assert.False(NestMgr.Instance.autoCollect);
        // One collection at 0 s and one every 3 s up to 177 s make 60; the one at 180 s would be
        // the 61st.
        Assert.InRange(collections, 60, 61);
        var atEnd = collections;
        StepSeconds(10f);
        Assert.Equal(atEnd, collections);
    }

    [Fact]
    public void The_speed_up_doubles_the_walk_for_three_minutes()
    {
        StartHud();
        var player = PlayerMgr.Instance;

        Buy(FlyRewardType.SpeedUp);
        player.OnCtrlDrag(new Vector2(0f, 1f));
        var from = player.GetPlayerPos();
        StepSeconds(1f);
        Assert.Equal(12f, Vector3.Distance(from, player.GetPlayerPos()), 1);

        // With the second walked above, 181 s have passed and the multiplier must be back at 1.
        StepSeconds(180f);
        Assert.Equal(1f, player.ItemView!.speedMul);
    }

    [Fact]
    public void The_income_boost_runs_three_minutes_with_its_button_hidden()
    {
        StartHud();

        Buy(FlyRewardType.Boost);
        Assert.True(NestMgr.Instance.boostOpen);
        Assert.False(Hud.btnIncomeBoost!.GameObject.ActiveSelf);
        // Still inside the 180 s even with the frames Buy used; one more second goes past them.
        StepSeconds(179.5f);
        Assert.True(NestMgr.Instance.boostOpen);
        StepSeconds(1f);

        Assert.False(NestMgr.Instance.boostOpen);
        Assert.True(Hud.btnIncomeBoost.GameObject.ActiveSelf);
    }
}

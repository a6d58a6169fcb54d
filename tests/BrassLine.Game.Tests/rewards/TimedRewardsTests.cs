/*
 * Runs each timed reward in a live HUD from its offer to its effect: opens the offer, taps the ad
 * button, then reads the reward's timer and its panel row.
 */
using BrassLine.Game.Economy;
using BrassLine.Game.Lang;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Rewards;

/// <summary>Every row of the timed rewards is wired all the way: its offer, its ad button, its effect and its row on the boost panel.</summary>
public sealed class TimedRewardsTests : HudTestBase
{
    public static TheoryData<FlyRewardType> Kinds => [.. TimedRewards.All.Select(static r => r.Type)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_row_is_offered_paid_run_and_shown_as_it_says(FlyRewardType type)
    {
        var row = TimedRewards.Of(type)!;
        StartHud();
        var offer = FlyRewardWindow.Instance!;
        var panelRow = Hud.timePanel!.GetTimerView(type)!;
        Assert.Equal((type.ToString(), row.Icon), (panelRow.go.Name, panelRow.imgIcon!.Sprite!.Name));
        // Hidden now, so that finding it shown at the end proves the tap did it.
        Assert.False(panelRow.go.ActiveSelf);

        offer.OpenWindow(type, 0);
        Step(20);
        Assert.Equal((Texts.Get(row.Title), Texts.Get(row.Desc), row.Icon), (offer.txtTitle!.Value, offer.txtDesc!.Value, offer.imgIcon!.Sprite!.Name));
        var button = offer.AdButton(type)!;
        Assert.Equal(FlyRewardWindow.ButtonName(type), button.Name);
        Tap(button);
        Step(6);

        Assert.True(NestMgr.Instance.IsRunning(type));
        // Filtering all the rows by what runs catches a button that starts another row's effect
        // along with its own.
        Assert.Equal([type], TimedRewards.All.Select(static r => r.Type).Where(NestMgr.Instance.IsRunning));
        Assert.True(panelRow.go.ActiveSelf);
        // The frames stepped since the tap may already have used part of the first second, hence
        // the one second of slack.
        Assert.InRange(NestMgr.Instance.GetTime(type), row.Duration - 1, row.Duration);
    }
}

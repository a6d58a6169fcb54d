/*
 * Opens the offer window for each reward and follows the ways out of it: a watched ad, no ad
 * available, and the close button. Every test starts the HUD, opens the offer and steps twenty
 * frames for its opening animation before tapping anything. The results are read where they take
 * effect, in the balance, the boost flags of NestMgr, the HUD's timer rows and the logged ad
 * events.
 */
using BrassLine.Game.Economy;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Rewards;

public sealed class FlyRewardWindowTests : HudTestBase
{
    /// <summary>
    /// Looked up at each use, so it can be named before StartHud has run and gives the window of
    /// the current test.
    /// </summary>
    private static FlyRewardWindow Offer => FlyRewardWindow.Instance!;

    /// <summary>
    /// A null desc marks the cash offer, which shows the amount in place of a description.
    /// </summary>
    [Theory]
    [InlineData(FlyRewardType.Coin, "Free Cash", null, "coin_34", "btnCollect")]
    [InlineData(FlyRewardType.AutoCollect, "Auto Collect", "AUTO COLLECT MONEY IN ALL AREAS FOR 3 MIN!", "Bonus_5B", "btnAutoCollect")]
    [InlineData(FlyRewardType.SpeedUp, "SpeedUp", "SPEED UP YOU FOR 3 MIN!", "energy", "btnSpeedUp")]
    [InlineData(FlyRewardType.Boost, "Boost", "DOUBLE YOUR INCOME FOR 3 MIN!", "up", "btnBoost")]
    public void Each_offer_shows_its_title_icon_text_and_only_its_own_ad_button(FlyRewardType type, string title, string? desc, string icon, string button)
    {
        StartHud();

        Offer.OpenWindow(type, 825);

        Assert.True(Offer.hasOpen);
        Assert.Equal(title, Offer.txtTitle!.Value);
        Assert.Equal(icon, Offer.imgIcon!.Sprite!.Name);
        // Exactly one of the two texts is active, depending on whether the offer has a
        // description.
        Assert.Equal(desc is not null, Offer.txtDesc!.GameObject.ActiveSelf);
        Assert.Equal(desc is null, Offer.txtReward!.GameObject.ActiveSelf);
        if (desc is null)
            Assert.Equal("825", Offer.txtReward.Value);
        else
            Assert.Equal(desc, Offer.txtDesc.Value);
        // All four ad buttons are listed, so a second active one would fail the comparison as
        // well.
        Assert.Equal([button], new[] { Offer.btnCollect!, Offer.AdButton(FlyRewardType.Boost)!, Offer.AdButton(FlyRewardType.AutoCollect)!, Offer.AdButton(FlyRewardType.SpeedUp)! }
            .Where(b => b.GameObject.ActiveSelf).Select(b => b.Name));
        // The window is open from the first frame but starts at zero size, and reaches full size
        // within the twenty frames.
        Assert.Equal(System.Numerics.Vector3.Zero, Offer.bg!.LocalScale);
        Step(20);
        Assert.Equal(System.Numerics.Vector3.One, Offer.bg.LocalScale);
    }

    [Fact]
    public void Watched_ad_for_cash_pays_the_offer_and_closes_the_window()
    {
        StartHud();
        Offer.OpenWindow(FlyRewardType.Coin, 825);
        Step(20);

        Tap(Offer.btnCollect!);
        // The tap alone pays nothing and keeps the window open; the reward comes when the ad has
        // ended, a few frames later.
        Assert.Equal(400, CurrencyMgr.Instance.Cash);
        Assert.True(Offer.hasOpen);
        Step(6);

        // The opening 400 plus the offered 825.
        Assert.Equal(1225, CurrencyMgr.Instance.Cash);
        Assert.False(Offer.hasOpen);
        Assert.Contains("ad_Coin_Reward_Done", Events(EventJournal.ANALYTICS_SDK));
        Assert.Equal("1.2K", Hud.coinText!.Value);
    }

    [Theory]
    [InlineData(FlyRewardType.AutoCollect, "AutoCollect")]
    [InlineData(FlyRewardType.SpeedUp, "SpeedUp")]
    [InlineData(FlyRewardType.Boost, "Boost")]
    public void Watched_ad_for_a_boost_starts_it_for_three_minutes_and_shows_its_row(FlyRewardType type, string row)
    {
        StartHud();
        Offer.OpenWindow(type, 0);
        Step(20);
        // Single fails if the window shows no boost button or more than one.
        var button = new[] { Offer.AdButton(FlyRewardType.Boost)!, Offer.AdButton(FlyRewardType.AutoCollect)!, Offer.AdButton(FlyRewardType.SpeedUp)! }.Single(b => b.GameObject.ActiveSelf);

        Tap(button);
        Step(6);

        Assert.False(Offer.hasOpen);
        var nests = NestMgr.Instance;
        // Pairs each flag with its boost; Single requires that exactly one flag is set, so
        // starting a second boost by mistake is caught too.
        Assert.Equal(type, new[] { (nests.autoCollect, FlyRewardType.AutoCollect), (nests.speedUpOpen, FlyRewardType.SpeedUp), (nests.boostOpen, FlyRewardType.Boost) }
            .Single(e => e.Item1).Item2);
        Assert.Contains("ad_" + row + "_Reward_Done", Events(EventJournal.ANALYTICS_SDK));
        // The timer row is found by the reward type, and its object carries the same name as the
        // ad event.
        Assert.True(Hud.timePanel!.GetTimerView(type)!.go.ActiveSelf);
        Assert.Equal(row, Hud.timePanel.GetTimerView(type)!.go.Name);
    }

    [Fact]
    public void Without_an_ad_the_tip_says_so_and_the_offer_stays_open_unpaid()
    {
        StartHud(AdMode.Unavailable);
        Offer.OpenWindow(FlyRewardType.Coin, 825);
        Step(20);

        Tap(Offer.btnCollect!);
        // Far more frames than a watched ad needs, so a payment that only came late would be
        // noticed.
        Step(60);

        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        Assert.Equal(Texts.Get(KivoAdMgr.AD_NOT_READY), MsgTipWindow.Instance!.Title);
        Assert.True(Offer.hasOpen);
        Assert.Equal(400, CurrencyMgr.Instance.Cash);
    }

    [Fact]
    public void Closing_pays_nothing()
    {
        StartHud();
        Offer.OpenWindow(FlyRewardType.Boost, 0);
        Step(20);

        Tap(Offer.btnClose!);
        // Leaves time for the window to close before its state is read.
        Step(30);

        Assert.False(Offer.hasOpen);
        Assert.False(NestMgr.Instance.boostOpen);
        // Closing must not even count as a click on the ad, so no event with this prefix may
        // appear.
        Assert.DoesNotContain(Events(EventJournal.ANALYTICS_SDK), e => e.StartsWith("ad_", StringComparison.Ordinal));
    }
}

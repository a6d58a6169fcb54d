/*
 * Checks how time away becomes an offline offer and how that offer is paid. BeAway drops focus,
 * moves the hand-set clock and restores focus; the game then logs the counted seconds and, from a
 * minute up and with income, opens the OfflineWindow. Other tests write the stored stamp before
 * StartHud, or call the window's click handlers directly to control their order. Amounts build on
 * the 400 cash a new game holds and on the first nest's 2.75 cash and 1.25 product coins a second.
 */
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Economy;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Rewards;

public sealed class OfflineEarningsTests : OfflineTestBase
{
    private static double Cash => CurrencyMgr.Instance.Cash;
    private static double Coins => CurrencyMgr.Instance.ProductCoin;

    /// <summary>
    /// Rewards are the counted seconds times the first nest's rates: 299 s gives 299 × 2.75 =
    /// 822.25 cash and 299 × 1.25 = 373.75 coins, cut to 373. For 7200 s the count stops at 300,
    /// hence 825 and 375.
    /// </summary>
    [Theory]
    [InlineData(59, 59, false, 0, 0, "", "")]
    [InlineData(60, 60, true, 165, 75, "165", "75")]
    [InlineData(299, 299, true, 822.25, 373, "822", "373")]
    [InlineData(7200, 300, true, 825, 375, "825", "375")]
    public void Time_away_is_capped_at_five_minutes_and_a_minute_opens_the_offer(long away, long counted, bool opens, double cash, int coins,
        string cashLabel, string coinLabel)
    {
        StartHud();
        UnlockFirstNest();

        BeAway(away);

        Assert.True(Log.Contains("OffTime :" + counted.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(opens, WindowMgr.Instance.IsOpen<OfflineWindow>());
        // Below a minute no offer was filled in, so there are no amounts to compare.
        if (!opens)
            return;
        Assert.Equal(cash, Offer.rewardCash, 1e-4);
        Assert.Equal(coins, Offer.rewardCoin);
        Assert.Equal(cashLabel, Offer.txtCash!.Value);
        Assert.Equal(coinLabel, Offer.txtProductCoin!.Value);
    }

    /// <summary>
    /// Both times are long enough to open an offer, so the missing income is what keeps the window
    /// shut.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(7200)]
    public void Without_an_unlocked_nest_no_offer_opens(long away)
    {
        StartHud();

        BeAway(away);

        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        Assert.Equal(400, Cash);
    }

    /// <summary>
    /// Closing pays 400 + 825 = 1225 cash, and the ad pays 400 + 1650 = 2050. The "Done" event must
    /// appear just for the ad, which shows which path paid.
    /// </summary>
    [Theory]
    [InlineData("BG/btnClose", 1)]
    [InlineData("BG/btnAD", 2)]
    public void The_close_button_pays_the_offer_once_and_the_watched_ad_pays_it_twice(string button, int mul)
    {
        StartHud();
        UnlockFirstNest();
        BeAway(300);
        StepSeconds(0.3f);

        Tap(Child<Engine.UI.Widgets.Button>(Offer, button));
        StepSeconds(0.5f);

        Assert.Equal(400 + 825 * mul, Cash, 1e-3);
        Assert.Equal(375 * mul, Coins);
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        Assert.Equal(mul == 2, Events(EventJournal.ANALYTICS_SDK).Contains("ad_Offline_Reward_Done"));
    }

    [Fact]
    public void With_no_ad_ready_the_offer_stays_and_can_still_be_taken_single()
    {
        StartHud(AdMode.Unavailable);
        UnlockFirstNest();
        BeAway(300);
        StepSeconds(0.3f);

        // A failed ad request must leave the offer open and unpaid, or the player would lose the
        // single reward that btnClose pays below.
        Tap(Offer.btnAD!);
        StepSeconds(1f);

        Assert.True(Offer.hasOpen);
        Assert.Equal("Ad not ready", MsgTipWindow.Instance!.Title);
        Assert.Equal(400, Cash);

        Tap(Offer.btnClose!);
        StepSeconds(0.5f);
        Assert.Equal(1225, Cash, 1e-3);
        Assert.False(Offer.hasOpen);
    }

    [Fact]
    public void The_single_reward_waits_while_the_ad_plays_and_the_ad_pays_the_doubled_one_once()
    {
        StartHud(AdMode.Simulated);
        UnlockFirstNest();
        BeAway(300);
        StepSeconds(0.3f);

        // The close click comes while the ad runs and must be ignored: paying the single reward
        // here would add 825 to the ad's 1650. The second pair of clicks comes after the payment
        // and must neither pay nor start another ad.
        Offer.OnADClick();
        Offer.OnCloseClick();
        Assert.True(Offer.hasOpen);
        StepSeconds(4f);
        Offer.OnCloseClick();
        Offer.OnADClick();
        StepSeconds(4f);

        Assert.Single(Events(EventJournal.ANALYTICS_SDK), "ad_Offline_Reward_Done");
        Assert.Equal(400 + 1650, Cash, 1e-3);
        Assert.Equal(750, Coins);
        Assert.False(Offer.hasOpen);
    }

    /// <summary>
    /// The stamp is written at start-up, on losing focus and on regaining it. Each is stored as
    /// Unix seconds in plain decimal text, and OfflineDate holds the same moment as a number.
    /// </summary>
    [Fact]
    public void Every_focus_change_writes_the_moment_under_OfflineDate()
    {
        StartHud();
        Assert.True(Context.Store.TryGetString(OfflineMgr.OFFLINE_DATE_KEY, out var atStart));
        Assert.Equal("1700000000", atStart);

        Clock.UnixSeconds = Start + 40;
        Context.SetFocus(false);
        Assert.True(Context.Store.TryGetString(OfflineMgr.OFFLINE_DATE_KEY, out var left));
        Assert.Equal("1700000040", left);

        Clock.UnixSeconds = Start + 100;
        Context.SetFocus(true);
        Assert.True(Context.Store.TryGetString(OfflineMgr.OFFLINE_DATE_KEY, out var back));
        Assert.Equal("1700000100", back);
        Assert.Equal(Start + 100, OfflineMgr.Instance.OfflineDate);
    }

    [Fact]
    public void A_clock_turned_back_by_a_minute_or_less_opens_nothing_and_keeps_the_later_stamp()
    {
        StartHud();
        UnlockFirstNest();

        Context.SetFocus(false);
        // Now lies before the stamp by exactly the tolerance, the largest step back still accepted
        // without a warning. The negative difference counts as 0, and the stamp stays at Start
        // instead of following the clock back.
        Clock.UnixSeconds -= OfflineMgr.CLOCK_AHEAD_TOLERANCE;
        Context.SetFocus(true);
        Step();

        Assert.True(Log.Contains("OffTime :0"));
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
        Assert.Equal(Start, OfflineMgr.Instance.OfflineDate);
        Assert.Empty(Log.Messages(Engine.Runtime.LogLevel.Warning));
    }

    /// <summary>
    /// The middle stamp lies 120 s before Start, which pays 120 × 2.75 = 330. A missing stamp and
    /// one that is not a number both count as no time away.
    /// </summary>
    [Theory]
    [InlineData(null, "OffTime :0", false)]
    [InlineData("1699999880", "OffTime :120", true)]
    [InlineData("yesterday", "OffTime :0", false)]
    public void The_battle_start_counts_the_time_since_the_stamp_a_previous_run_stored(string? stored, string logged, bool opens)
    {
        if (stored is not null)
            Context.Store.SetString(OfflineMgr.OFFLINE_DATE_KEY, stored);
        // Stored before the game starts, so the first nest is loaded as unlocked and there is
        // income to offer.
        Context.Store.SetInt("0_Nest_1_Lv", 1);

        StartHud();
        Step();

        Assert.True(Log.Contains(logged));
        Assert.Equal(opens, WindowMgr.Instance.IsOpen<OfflineWindow>());
        if (opens)
            Assert.Equal(330, Offer.rewardCash, 1e-4);
    }

    [Fact]
    public void Focus_changes_before_start_up_are_ignored()
    {
        // No game has been started here, so both calls must leave the store without a stamp and
        // the log without a measurement.
        OfflineMgr.Instance.OnPause(true);
        OfflineMgr.Instance.OnPause(false);

        Assert.False(Context.Store.HasKey(OfflineMgr.OFFLINE_DATE_KEY));
        Assert.DoesNotContain(Log.Messages(LogLevel.Info), m => m.StartsWith("OffTime", StringComparison.Ordinal));
    }
}

/*
 * Checks the hiring upgrade window against real records and coins. Levels written to the store
 * come first, because StartRecords loads the records from them and then sets the balance. Open
 * steps past the opening animation, after which the tests read the rows in viewList through Shown,
 * LitStars and the button colours. Taps and balance changes are then applied to the open window,
 * and the same rows are read again.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.Economy;

namespace BrassLine.Game.Tests.Staff;

public sealed class HRUpgradeWindowTests : StaffWindowTestBase
{
    /// <summary>
    /// The button face and its shadow change together: the orange pair means the stat can be bought
    /// now, the grey pair means it cannot.
    /// </summary>
    private static readonly Color Orange = Color.FromBytes(0xF3, 0x92, 0x2D);
    private static readonly Color OrangeShadow = Color.FromBytes(0x84, 0x3D, 0x2A);
    private static readonly Color Grey = Color.FromBytes(0x9A, 0x9A, 0x9A);
    private static readonly Color GreyShadow = Color.FromBytes(0x6F, 0x6F, 0x6F);

    [Fact]
    public void A_fresh_window_offers_the_first_hire_free_and_locks_the_other_stats()
    {
        // Without an argument the balance is zero, so the orange hire button below also shows that
        // a free price counts as affordable with no coins.
        StartRecords();
        var window = Open<HRUpgradeWindow>();

        // Shown gives null for the price while the button is hidden and for the plate text while
        // the plate is hidden, so each tuple also proves that only one of the two is up.
        Assert.Equal(
            [("Hire", "Lv 0", "Free", null), ("Speed", "Lv 0", null, "LOCK"), ("Capacity", "Lv 0", null, "LOCK")],
            window.viewList.Select(Shown));
        Assert.Equal(["hr_hire", "hr_speed", "hr_capacity"], window.viewList.Select(r => r.imgIcon!.Sprite?.Name));
        var hire = window.viewList[0];
        Assert.Equal(Orange, hire.btnUpgrade!.TargetGraphic!.Color);
        Assert.Equal(OrangeShadow, hire.shadowBtn!.EffectColor);
        // The rows are clones beside the template, which stays hidden.
        Assert.False(window.upgradeView!.ActiveSelf);
        Assert.All(window.viewList, r => Assert.Same(window.upgradeView.Transform.Parent, r.go!.Transform.Parent));
        Assert.All(window.viewList, r => Assert.True(r.go!.ActiveSelf));
        Assert.Empty(Log.Messages(BrassLine.Engine.Runtime.LogLevel.Error));
    }

    [Fact]
    public void Tapping_the_free_hire_buys_it_and_rebuilds_the_list()
    {
        StartRecords();
        var window = Open<HRUpgradeWindow>();
        // Created after the window is open, so the count below covers the tap alone.
        var bus = new BusRecorder(SendType.HRDataUpgrade);

        Tap(window.viewList[0].btnUpgrade!);

        Assert.Equal(1, bus.Count(SendType.HRDataUpgrade));
        // The key starts with the world, and the number after HR is the stat: 1 is hire, 2 speed,
        // 3 capacity.
        Assert.True(Context.Store.TryGetInt("0_HR_1_Lv", out var hired) && hired == 1);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
        // The first hire lifts the locks from the other two stats, and the next hire costs 1850,
        // which the row shortens to 1.9K.
        Assert.Equal(
            [("Hire", "Lv 1", "1.9K", null), ("Speed", "Lv 0", "70", null), ("Capacity", "Lv 0", "50", null)],
            window.viewList.Select(Shown));
        // With no coins nothing more is affordable.
        Assert.All(window.viewList, r => Assert.Equal(Grey, r.btnUpgrade!.TargetGraphic!.Color));
        Assert.All(window.viewList, r => Assert.Equal(GreyShadow, r.shadowBtn!.EffectColor));
    }

    [Fact]
    public void Coins_repaint_the_buttons_without_rebuilding_the_list()
    {
        // A hire level of 1 is needed before the records load; at 0 speed and capacity would show
        // LOCK instead of a price.
        Context.Store.SetInt("0_HR_1_Lv", 1);
        StartRecords(productCoins: 60);
        var window = Open<HRUpgradeWindow>();
        var (speed, capacity) = (window.viewList[1], window.viewList[2]);
        Assert.Equal(Grey, speed.btnUpgrade!.TargetGraphic!.Color);       // 70 > 60
        Assert.Equal(Orange, capacity.btnUpgrade!.TargetGraphic!.Color);  // 50 <= 60

        // A level changed behind the window's back shows only if the list is rebuilt.
        HRMgr.Instance.GetInfo(0)!.GetData(HRUpgradeType.Speed)!.Lv = 3;
        // 80 covers the 70 that speed was showing, so its button turns orange, while the label
        // stays at Lv 0 although the record now says 3.
        CurrencyMgr.Instance.ProductCoin = 80;
        Assert.Equal(Orange, speed.btnUpgrade.TargetGraphic.Color);
        Assert.Equal(OrangeShadow, speed.shadowBtn!.EffectColor);
        Assert.Equal("Lv 0", speed.txtLv!.Value);

        // 40 is below capacity's price of 50, so a button that was orange has to go back to grey.
        CurrencyMgr.Instance.ProductCoin = 40;
        Assert.Equal(Grey, capacity.btnUpgrade.TargetGraphic.Color);
        Assert.Equal(GreyShadow, capacity.shadowBtn!.EffectColor);
    }

    [Fact]
    public void A_stat_at_its_maximum_shows_max_and_every_star()
    {
        Context.Store.SetInt("0_HR_1_Lv", 1);
        Context.Store.SetInt("0_HR_3_Lv", 10); // capacity's maximum in the table
        // The balance is far above the prices, so a grey button can only come from the stat being
        // at its maximum.
        StartRecords(productCoins: 1_000_000);
        var window = Open<HRUpgradeWindow>();
        var capacity = window.viewList[2];

        Assert.Equal(("Capacity", "Lv 10", null, "MAX"), Shown(capacity));
        Assert.Equal(5, LitStars(capacity));
        Assert.Equal(1f, capacity.imgStepFill!.FillAmount);
        Assert.Equal(Grey, capacity.btnUpgrade!.TargetGraphic!.Color);
    }

    [Fact]
    public void Reopening_reuses_the_rows_and_closing_stops_following_the_coins()
    {
        StartRecords();
        var window = Open<HRUpgradeWindow>();
        // Copies the references, so the comparison after reopening still works if the window
        // empties and refills its own list.
        var rows = window.viewList.ToList();
        var childCount = window.upgradeView!.Transform.Parent!.ChildCount;

        Tap(window.btnClose!);
        StepSeconds(0.3f);
        Assert.False(window.hasOpen);
        Assert.False(window.GameObject.ActiveSelf);
        CurrencyMgr.Instance.ProductCoin = 5000;
        // Init loads the saved level into the record while the window is closed; the row must keep
        // its old text until the next opening.
        Context.Store.SetInt("0_HR_1_Lv", 1);
        HRMgr.Instance.GetInfo(0)!.GetData(HRUpgradeType.Hire)!.Init();
        Assert.Equal("Lv 0", rows[0].txtLv!.Value);

        Open<HRUpgradeWindow>();
        Assert.Equal(rows, window.viewList);
        // An unchanged child count shows that no further clones were added beside the reused ones.
        Assert.Equal(childCount, window.upgradeView.Transform.Parent.ChildCount);
        Assert.Equal("Lv 1", rows[0].txtLv!.Value);
        Assert.Equal(Orange, rows[1].btnUpgrade!.TargetGraphic!.Color);
    }
}

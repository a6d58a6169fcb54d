/*
 * Drives the manager window through taps and reads back what its rows show. StartRecords sets the
 * coins and starts the records, Open brings up the window, and Shown reduces a row to its name,
 * level, price and the text that replaces the price at the maximum. Levels a test needs must be in
 * the store before StartRecords.
 */
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.Economy;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Staff;

public sealed class ManagerUpgradeWindowTests : StaffWindowTestBase
{
    [Fact]
    public void Tapping_an_affordable_stat_buys_it_at_once()
    {
        StartRecords(productCoins: 100);
        var window = Open<ManagerUpgradeWindow>();
        Assert.Equal([("Speed", "Lv 0", "60", null), ("Capacity", "Lv 0", "30", null)], window.viewList.Select(Shown));
        var bus = new BusRecorder(SendType.ManagerDataUpgrade);

        // Row 1 is capacity at 30, so 70 coins are left; the speed row must keep its level and
        // price.
        Tap(window.viewList[1].btnUpgrade!);

        Assert.Equal(1, bus.Count(SendType.ManagerDataUpgrade));
        Assert.Equal(70, CurrencyMgr.Instance.ProductCoin);
        Assert.True(Context.Store.TryGetInt("0_Manager_2_Lv", out var level) && level == 1);
        Assert.Equal([("Speed", "Lv 0", "60", null), ("Capacity", "Lv 1", "50", null)], window.viewList.Select(Shown));
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
    }

    [Fact]
    public void Tapping_a_stat_the_player_cannot_pay_for_only_shows_the_tip()
    {
        // One coin short of the speed price, though enough for capacity, so the refusal must come
        // from the price of the tapped row.
        StartRecords(productCoins: 59);
        var window = Open<ManagerUpgradeWindow>();

        Tap(window.viewList[0].btnUpgrade!);

        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        Assert.Equal("Not much coin", MsgTipWindow.Instance!.Title);
        Assert.Equal(59, CurrencyMgr.Instance.ProductCoin);
        // A refused purchase writes no record at all, not even a level 0.
        Assert.False(Context.Store.HasKey("0_Manager_1_Lv"));
        Assert.Equal("Lv 0", window.viewList[0].txtLv!.Value);
    }

    [Fact]
    public void At_the_maximum_the_plate_keeps_its_own_text()
    {
        Context.Store.SetInt("0_Manager_1_Lv", 20);
        StartRecords(productCoins: 100);
        var window = Open<ManagerUpgradeWindow>();

        Assert.Equal(("Speed", "Lv 20", null, "MAX"), Shown(window.viewList[0]));
        Assert.Equal(5, LitStars(window.viewList[0]));
        Assert.Equal(["manager_speed", "manager_capacity"], window.viewList.Select(r => r.imgIcon!.Sprite?.Name));
    }

    /// <summary>
    /// A star stands for a fifth of the maximum in whole levels: with 20 levels it takes 4, so
    /// level 19 lights 19 / 4 = 4 stars. With 4 levels that fifth is 0 in whole numbers, a case
    /// that must give no stars and not a division by zero. The bar is not rounded and shows 3 of 4
    /// as 0.75.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, 0f)]
    [InlineData(3, 20, 0, 0.15f)]
    [InlineData(4, 20, 1, 0.2f)]
    [InlineData(19, 20, 4, 0.95f)]
    [InlineData(4, 10, 2, 0.4f)]
    [InlineData(10, 10, 5, 1f)]
    [InlineData(3, 4, 0, 0.75f)] // under five levels no star ever lights
    public void Stars_light_one_a_fifth_of_the_way(int lv, int maxLv, int lit, float fill)
    {
        StartRecords();
        var row = Open<ManagerUpgradeWindow>().viewList[0];
        row.ShowStep(maxLv, maxLv); // every star on first: the next call must put the surplus out again

        row.ShowStep(lv, maxLv);

        Assert.Equal(lit, LitStars(row));
        Assert.Equal(fill, row.imgStepFill!.FillAmount, 1e-5f);
    }
}

/*
 * Tests the manager's two stats, speed and capacity, and the area where they are bought. There is
 * one record for the whole game, so GetInfo takes no world and the keys begin with 0. As in the
 * worker tests, the store is filled first, then Start reads it, and messages are recorded from
 * that point on.
 */
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.Economy;

namespace BrassLine.Game.Tests.Staff;

public sealed class ManagerMgrTests : EconomyTestBase
{
    public ManagerMgrTests() => LoadTables();


    /// <summary>
    /// The balance is ready before ManagerMgr counts what it can pay for.
    /// </summary>
    private static void Start()
    {
        CurrencyMgr.Instance.Init();
        ManagerMgr.Instance.Init();
    }

    private static ManagerInfo Info => ManagerMgr.Instance.GetInfo()!;

    /// <summary>
    /// Each level adds 0.025 to the speed value and 2 to the capacity. At level 3 the player moves
    /// at (1 + 0.075) * 6 = 6.45 and carries 6 + 3 * 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 30, 6.0f, 6f)]
    [InlineData(1, 130, 50, 6.15f, 8f)]
    [InlineData(2, 200, 70, 6.3f, 10f)]
    [InlineData(3, 270, 100, 6.45f, 12f)]
    [InlineData(4, 340, 140, 6.6f, 14f)]
    [InlineData(5, 410, 180, 6.75f, 16f)]
    public void Costs_and_values_follow_the_level(int m, double speedCost, double capacityCost, float playerSpeed,
        float capacity)
    {
        Store.SetInt("0_Manager_1_Lv", m);
        Store.SetInt("0_Manager_2_Lv", m);
        Start();
        var speed = Info.GetData(ManagerUpgradeType.Speed)!;
        var carry = Info.GetData(ManagerUpgradeType.Capacity)!;

        Assert.Equal(speedCost, speed.curCost);
        Assert.Equal(capacityCost, carry.curCost);
        Assert.Equal(playerSpeed, (1 + speed.curValue) * 6, 1e-5f);
        Assert.Equal(capacity, carry.curValue);
    }

    [Fact]
    public void Five_coins_one_a_tick_unlock_the_area()
    {
        Start();
        var bus = new BusRecorder(SendType.ManagerAreaUnlock);
        Assert.Equal(5, Info.GetUnlockCost());

        for (var tick = 0; tick < 4; tick++)
            Info.AddCash(1);
        Assert.False(Info.IsUnlock());
        Assert.Empty(bus.Posts);
        Info.AddCash(1);

        Assert.True(Info.IsUnlock());
        Assert.True(Store.TryGetInt("0_Manager_Area_Lv", out var stored) && stored == 1);
        // This message carries a single 0, unlike the unlock message of the worker area, which has
        // no arguments.
        Assert.Equal([0], bus.Posts.Single().Args);
    }

    [Fact]
    public void Buying_a_stat_takes_its_price_and_recounts_what_is_affordable()
    {
        // Exactly enough for either stat, at 60 and 30, so both are counted although the coins
        // cannot buy both.
        Store.SetString("ProductCoin", "60");
        Start();
        Assert.Equal(2, Info.canUpgradeCount);
        var bus = new BusRecorder(SendType.ManagerDataUpgrade);
        var counts = new List<int>();
        // Notes the count at every post, which makes the short-lived value in the middle of a
        // purchase visible.
        Send.RegisterMsg(SendType.ManagerCanUpgrade, _ => counts.Add(Info.canUpgradeCount));
        var carry = Info.GetData(ManagerUpgradeType.Capacity)!;

        carry.Upgrade(false);

        Assert.Equal(30, CurrencyMgr.Instance.ProductCoin);
        Assert.Equal((1, 8f, 50.0), (carry.Lv, carry.curValue, carry.curCost));
        Assert.True(Store.TryGetInt("0_Manager_2_Lv", out var stored) && stored == 1);
        Assert.Equal(1, bus.Count(SendType.ManagerDataUpgrade));
        // the payment still affords the old price; the new level's price affords nothing
        Assert.Equal([1, 0], counts);

        // 35 coins still afford nothing and post nothing; 50 reach the new capacity price, and the
        // count goes to 1.
        CurrencyMgr.Instance.AddProductCoin(5);
        CurrencyMgr.Instance.AddProductCoin(15);

        Assert.Equal([1, 0, 1], counts);
    }

    [Fact]
    public void Record_is_kept_across_inits_and_a_stat_at_maximum_is_not_counted()
    {
        Store.SetInt("0_Manager_2_Lv", RefManager.cacheMap[2].Max);
        Store.SetString("ProductCoin", "1000");
        Start();
        var first = Info;
        // A second Init must refill the same object, because whoever holds the first one would
        // otherwise be left with an outdated record.
        ManagerMgr.Instance.Init();

        Assert.Same(first, Info);
        Assert.True(Info.GetData(ManagerUpgradeType.Capacity)!.IsMax());
        Assert.Equal(1, Info.canUpgradeCount);
    }
}

/*
 * Tests the worker upgrades of each world: prices and values by level, the free first hire that
 * unlocks the other stats, the count of affordable stats and the paid opening of the area. Tables
 * are loaded in the constructor, records go into the store next, and only then does Start
 * initialise the managers, which read both. Most tests then act on world 0 and use world 1 to show
 * that worlds keep separate records. BusRecorder or a registered handler catches the messages sent
 * on the way.
 */
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.Economy;

namespace BrassLine.Game.Tests.Staff;

public sealed class HRMgrTests : EconomyTestBase
{
    public HRMgrTests() => LoadTables();

    /// <summary>A test may have replaced the worker table; the next one starts without tables.</summary>
    public override void Dispose()
    {
        RefHR.cacheMap.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The balance comes first because HRMgr counts the affordable stats during its own Init.
    /// Records a test wants to be seen must be in the store before this call.
    /// </summary>
    private static void Start()
    {
        CurrencyMgr.Instance.Init();
        HRMgr.Instance.Init();
    }

    private static HRInfo World0 => HRMgr.Instance.GetInfo(0)!;

    /// <summary>
    /// The hire is free at level 0 and then costs 750 more per level from 1850. The other prices
    /// fit steps of 27.5 and 12.5 with halves going to the even number: 97.5 gives 98 but 152.5
    /// gives 152, and 62.5 gives 62 but 87.5 gives 88.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 70, 50, 0f, 1f)]
    [InlineData(1, 1850, 98, 62, 0.025f, 2f)]
    [InlineData(2, 2600, 125, 75, 0.05f, 3f)]
    [InlineData(3, 3350, 152, 88, 0.075f, 4f)]
    public void Costs_and_values_follow_the_level(int m, double hire, double speed, double capacity,
        float speedValue, float capacityValue)
    {
        Store.SetInt("1_HR_1_Lv", m);
        Store.SetInt("1_HR_2_Lv", m);
        Store.SetInt("1_HR_3_Lv", m);
        Start();
        var info = HRMgr.Instance.GetInfo(1)!;

        Assert.Equal(hire, info.GetData(HRUpgradeType.Hire)!.curCost);
        Assert.Equal(speed, info.GetData(HRUpgradeType.Speed)!.curCost);
        Assert.Equal(capacity, info.GetData(HRUpgradeType.Capacity)!.curCost);
        Assert.Equal(m, info.GetData(HRUpgradeType.Hire)!.curValue);
        Assert.Equal(speedValue, info.GetData(HRUpgradeType.Speed)!.curValue, 1e-6f);
        Assert.Equal(capacityValue, info.GetData(HRUpgradeType.Capacity)!.curValue);
    }

    [Fact]
    public void First_hire_is_free_and_unlocks_the_other_stats()
    {
        Start();
        var hire = World0.GetData(HRUpgradeType.Hire)!;
        var bus = new BusRecorder(SendType.HRDataUpgrade, SendType.ProductCoinChange);
        Assert.Equal(1100, World0.GetUnlockCost());
        // The same 1100 is the price of opening the area; the hire itself then takes nothing, as
        // the untouched balance of 0 shows below.
        Assert.Equal(1100, hire.GetCost(1, false));
        Assert.True(World0.GetData(HRUpgradeType.Speed)!.IsLock());
        Assert.True(World0.GetData(HRUpgradeType.Capacity)!.IsLock());
        Assert.False(hire.IsLock());

        hire.Upgrade(false);

        Assert.Equal((1, 1850.0), (hire.Lv, hire.curCost));
        Assert.True(Store.TryGetInt("0_HR_1_Lv", out var stored) && stored == 1);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
        Assert.Equal(1, bus.Count(SendType.HRDataUpgrade));
        Assert.False(World0.GetData(HRUpgradeType.Speed)!.IsLock());
        Assert.False(World0.GetData(HRUpgradeType.Capacity)!.IsLock());
        Assert.Equal(1850, World0.GetUnlockCost());
        Assert.Equal(0, HRMgr.Instance.GetInfo(1)!.GetData(HRUpgradeType.Hire)!.Lv);
    }

    [Fact]
    public void Stat_at_its_maximum_costs_nothing_and_is_not_counted()
    {
        // The hire at its maximum also unlocks speed and capacity, which are the two counted at
        // the end.
        Store.SetInt("0_HR_1_Lv", RefHR.cacheMap[1].Max);
        Store.SetString("ProductCoin", "100000");
        Start();
        var hire = World0.GetData(HRUpgradeType.Hire)!;

        Assert.True(hire.IsMax());
        Assert.Equal(0, hire.curCost);
        Assert.Equal(2, World0.canUpgradeCount);
    }

    [Fact]
    public void CanUpgradeCount_posts_only_when_it_changes()
    {
        // Registered before Start, so that the posts made during Init are caught too.
        var bus = new BusRecorder(SendType.HRCanUpgrade);
        Start();
        // the free first hire of each world is affordable with no coins
        Assert.Equal(2, bus.Count(SendType.HRCanUpgrade));
        Assert.Equal(1, World0.canUpgradeCount);
        var seen = new List<int>();
        bus.Clear();
        // Stores the count as it stands when the message arrives, so a post without a change would
        // show up as a repeated number.
        Send.RegisterMsg(SendType.HRCanUpgrade, _ => seen.Add(World0.canUpgradeCount));

        CurrencyMgr.Instance.AddProductCoin(10);
        World0.GetData(HRUpgradeType.Hire)!.Upgrade(false);
        CurrencyMgr.Instance.AddProductCoin(40);
        CurrencyMgr.Instance.AddProductCoin(5);
        CurrencyMgr.Instance.AddProductCoin(15);
        // Paying 50 out of 70 leaves 20, below the old prices as well as the new one, so the count
        // drops from 2 to 0 in one post.
        World0.GetData(HRUpgradeType.Capacity)!.Upgrade(false);

        // 10 coins: still the hire; hired: nothing; 50: capacity; 55: same; 70: speed too; 20 left: nothing
        Assert.Equal([0, 1, 2, 0], seen);
    }

    [Fact]
    public void Paying_the_unlock_price_opens_the_area()
    {
        Start();
        var bus = new BusRecorder(SendType.HRAreaUnlock);

        // One coin short of 1100. AddCash only fills the area's record; the balance is 0 here and
        // is not asked.
        World0.AddCash(1099);
        Assert.False(World0.IsUnlock());
        World0.AddCash(1);

        Assert.True(World0.IsUnlock());
        Assert.Equal(0, World0.CurCash);
        Assert.True(Store.TryGetInt("0_HR_Area_Lv", out var stored) && stored == 1);
        Assert.Single(bus.Posts);
        Assert.Empty(bus.Posts[0].Args);
        Assert.False(HRMgr.Instance.GetInfo(1)!.IsUnlock());
        // The tables hold two worlds, so there is no record for a third.
        Assert.Null(HRMgr.Instance.GetInfo(2));
    }

    [Fact]
    public void Half_paid_area_survives_a_restart()
    {
        // Switches to a store on disk before anything is written, so that Reopen has something to
        // read back.
        UseSaveFile();
        Store.SetString("ProductCoin", "500");
        Start();

        // one pad tick: the record takes the step, then the balance pays it
        World0.AddCash(110);
        CurrencyMgr.Instance.AddProductCoin(-110);

        Reopen();
        Start();

        Assert.Equal(390, CurrencyMgr.Instance.ProductCoin);
        Assert.Equal(110, World0.CurCash);
        Assert.Equal(0, HRMgr.Instance.GetInfo(1)!.CurCash);
    }

    [Fact]
    public void Table_without_a_hire_line_still_prices_the_area_and_locks_the_stats()
    {
        // Removed after loading and before Init, so the records are built without a hire. The area
        // price of 1100 therefore cannot depend on that line, and with no hire possible the stats
        // stay locked despite 100000 coins.
        RefHR.cacheMap.Remove(1);
        Store.SetString("ProductCoin", "100000");
        Start();

        Assert.Null(World0.GetData(HRUpgradeType.Hire));
        Assert.Equal(1100, World0.GetUnlockCost());
        Assert.True(World0.GetData(HRUpgradeType.Speed)!.IsLock());
        Assert.Equal(0, World0.canUpgradeCount);
    }
}

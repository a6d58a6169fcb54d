/*
 * Checks the two base records of the economy, areas that are paid for bit by bit and lines that
 * are upgraded with product coins, through minimal subclasses at the bottom of the class. Each
 * subclass sets its store keys and then calls Init in its constructor, so a test that needs a
 * stored level or amount writes it before constructing the record. PlainArea uses the inherited
 * prices, while PlainLine supplies simple ones and notes how the base class asks for them.
 */
using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.Economy;

public sealed class BaseRecordTests : EconomyTestBase
{
    /// <summary>
    /// The inherited unlock price is 1000, so 400 paid gives a progress of 0.4 and 600 more unlocks
    /// level 1 and empties the paid-in amount. The next level costs 1000 × level: 999 is not enough
    /// at level 1, one more reaches level 2, and the price becomes 2000.
    /// </summary>
    [Fact]
    public void Paying_in_unlocks_at_the_price_and_then_upgrades_per_level()
    {
        var area = new PlainArea();

        area.AddCash(400);
        Assert.Equal((0, 400.0), (area.Lv, area.CurCash));
        Assert.Equal(0.4f, area.GetProgress());

        area.AddCash(600);
        Assert.Equal((1, 0.0), (area.Lv, area.CurCash));
        Assert.True(Store.TryGetInt("area_lv", out var stored) && stored == 1);

        area.AddCash(999);
        Assert.Equal(1, area.Lv);
        area.AddCash(1);
        Assert.Equal((2, 0.0), (area.Lv, area.CurCash));
        Assert.Equal(2000, area.GetUpgradeCost());
    }

    [Fact]
    public void Writing_CurCash_stores_nothing_until_saved()
    {
        var area = new PlainArea { CurCash = 250.5 };
        Assert.False(Store.HasKey("area_cash"));

        area.SaveData();

        Assert.True(Store.TryGetString("area_cash", out var text));
        Assert.Equal(250.5, StoredNumber.Parse(text));
    }

    /// <summary>
    /// Unlike a plain write to CurCash, AddCash saves by itself. After 300 + 700 the price of 1000
    /// is met, so the stored amount is already reset to 0.
    /// </summary>
    [Fact]
    public void Every_pay_in_stores_the_paid_in_amount_at_once()
    {
        var area = new PlainArea();

        area.AddCash(300);
        Store.TryGetString("area_cash", out var afterFirst);
        area.AddCash(700);
        Store.TryGetString("area_cash", out var afterUnlock);

        Assert.Equal("300", afterFirst);
        Assert.Equal("0", afterUnlock);
    }

    [Theory]
    [InlineData("lots")]
    [InlineData("")]
    public void Unparsable_paid_in_amount_reads_as_zero(string stored)
    {
        Store.SetString("area_cash", stored);
        // The level has its own key, so an unreadable amount must not drag it down.
        Store.SetInt("area_lv", 3);

        var area = new PlainArea();

        Assert.Equal((3, 0.0), (area.Lv, area.CurCash));
    }

    /// <summary>
    /// Construction alone triggers the refresh, with exactly one query of each kind. From level 2
    /// the cost is asked for level 3, giving 3 × 10 = 30, and the value for -1, which stands for
    /// the current level and gives 2.
    /// </summary>
    [Fact]
    public void Refresh_asks_for_the_next_level_with_tutorial_and_the_current_value()
    {
        Store.SetInt("line_lv", 2);

        var line = new PlainLine();

        Assert.Equal([(3, true)], line.CostQueries);
        Assert.Equal([-1], line.ValueQueries);
        Assert.Equal(30, line.curCost);
        Assert.Equal(2, line.curValue);
    }

    [Theory]
    [InlineData(false, 90, 1)]
    [InlineData(true, 100, 0)]
    public void Upgrade_takes_the_price_unless_free(bool isFree, double coinsLeft, int coinMessages)
    {
        CurrencyMgr.Instance.Init();
        CurrencyMgr.Instance.ProductCoin = 100;
        var line = new PlainLine();
        // Created after the balance is set, so only messages caused by Upgrade are counted. From
        // level 0 the price is 10, leaving 90 of 100; afterwards the next price is 20.
        var bus = new BusRecorder(SendType.ProductCoinChange, SendType.GoldChange);

        line.Upgrade(isFree);

        Assert.Equal(coinsLeft, CurrencyMgr.Instance.ProductCoin);
        Assert.Equal(coinMessages, bus.Count(SendType.ProductCoinChange));
        Assert.Equal(0, bus.Count(SendType.GoldChange));
        Assert.Equal(1, line.Lv);
        Assert.True(Store.TryGetInt("line_lv", out var stored) && stored == 1);
        Assert.Equal(20, line.curCost);
    }

    /// <summary>
    /// At level 2 the cost is 30, and a balance equal to the cost is enough.
    /// </summary>
    [Theory]
    [InlineData(29.9, false)]
    [InlineData(30, true)]
    public void CanUpgrade_compares_product_coins_with_the_cost(double coins, bool expected)
    {
        CurrencyMgr.Instance.Init();
        CurrencyMgr.Instance.ProductCoin = coins;
        Store.SetInt("line_lv", 2);

        Assert.Equal(expected, new PlainLine().CanUpgrade());
    }

    private sealed class PlainArea : BaseAreaData
    {
        public PlainArea()
        {
            LV_KEY = "area_lv";
            CUR_CASH_KEY = "area_cash";
            Init(0);
        }
    }

    /// <summary>Costs 10 coins per level reached; its value is its level.</summary>
    private sealed class PlainLine : BaseUpgradeData
    {
        public PlainLine()
        {
            LV_KEY = "line_lv";
            maxLv = 5;
            // Init calls GetCost and GetValue below, so it relies on both query lists existing
            // already; property initializers run before the constructor body.
            Init();
        }

        public List<(int, bool)> CostQueries { get; } = [];
        public List<int> ValueQueries { get; } = [];

        public override double GetCost(int lv, bool checkTutorial)
        {
            CostQueries.Add((lv, checkTutorial));
            return lv * 10;
        }

        public override float GetValue(int lv)
        {
            ValueQueries.Add(lv);
            return lv == -1 ? m_lv : lv;
        }
    }
}

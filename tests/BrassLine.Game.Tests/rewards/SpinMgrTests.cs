/*
 * Checks the spin wheel's rules without its window: reading segments from the table, drawing one
 * by weight and paying its prize. A test may replace the table with SpinTable.Use, which has to
 * come before LoadTables, and Spins.Init then builds infoList from the loaded rows. IndexAt maps a
 * given number to a segment and GetSpinIndex draws that number from Context.Random, so the mapping
 * is tested exactly and the draw by its frequencies. Segment indices count from 1, and 0 means no
 * prize.
 */
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;

namespace BrassLine.Game.Tests.Rewards;

public sealed class SpinMgrTests : GameTestBase
{
    private static SpinMgr Spins => SpinMgr.Instance;

    /// <summary>
    /// GetSpinInfo looks up by the table's index, not by list position: 3 gives infoList[2], and 9,
    /// past the eight rows, gives null.
    /// </summary>
    [Fact]
    public void The_segments_follow_the_table_order_and_their_weights_add_up()
    {
        LoadTables();
        Spins.Init();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Spins.infoList.Select(i => i.refSpin.Index));
        Assert.Equal([RewardType.Coin, RewardType.ProductCoin], Spins.infoList.Take(2).Select(i => i.rewardType));
        Assert.Equal(100, Spins.totalProbability);
        Assert.Same(Spins.infoList[2], Spins.GetSpinInfo(3));
        Assert.Null(Spins.GetSpinInfo(9));
    }

    /// <summary>
    /// Weights 1, 1 and 2 give running sums 1, 2 and 4. A draw of 3 passes the second sum and is
    /// covered by the third, as is 4; 5 exceeds the total and falls back to the last segment.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    public void A_draw_lands_on_the_first_segment_whose_running_weight_reaches_it(int r, int index)
    {
        SpinTable.Use(Context.Resources, ("Coin", 1, 1), ("Coin", 2, 1), ("ProductCoin", 1, 2));
        LoadTables();
        Spins.Init();

        Assert.Equal(index, Spins.IndexAt(r));
    }

    [Fact]
    public void Weights_one_one_and_two_give_the_third_segment_about_half_the_draws()
    {
        SpinTable.Use(Context.Resources, ("Coin", 1, 1), ("Coin", 2, 1), ("ProductCoin", 1, 2));
        LoadTables();
        Spins.Init();
        Context.Random.Reseed(7);

        // Slot 0 counts draws without a prize, which must not occur while some weight is positive.
        var counts = new int[4];
        for (var i = 0; i < 4000; i++)
            counts[Spins.GetSpinIndex()]++;

        Assert.Equal(0, counts[0]);
        // Three standard deviations of 4000 draws at one half and one quarter.
        Assert.InRange(counts[3], 1905, 2095);
        // At one quarter the deviation is √(4000 × 1/4 × 3/4) ≈ 27.4, so the band is 1000 ± 82.
        // The half above has 31.6 and so 2000 ± 95.
        Assert.InRange(counts[1], 918, 1082);
        Assert.InRange(counts[2], 918, 1082);
    }

    /// <summary>
    /// For weights 2, 0, 1 the running sums are 2, 2 and 3: draw 2 stops at segment 1, so segment 2
    /// is never reached, and draw 3 takes segment 3. Draws past the total take the last segment
    /// with a positive weight, or 0 if there is none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 3, 0 }, new[] { 2, 2, 2, 2 }, 2)]
    [InlineData(new[] { 2, 0, 1 }, new[] { 1, 1, 3, 3 }, 3)]
    public void A_segment_of_weight_zero_never_wins(int[] weights, int[] atDraws, int afterEveryWeight)
    {
        SpinTable.Use(Context.Resources, [.. weights.Select(w => ("Coin", 1, w))]);
        LoadTables();
        Spins.Init();

        Assert.Equal(weights.Sum() > 0, Spins.canSpin);
        // Draws 1, 2 and 3, and one past every weight (a walk that ends without a hit).
        Assert.Equal(atDraws, new[] { 1, 2, 3, weights.Sum() + 1 }.Select(Spins.IndexAt));
        Assert.Equal(afterEveryWeight, Spins.IndexAt(int.MaxValue));
        // Zero-weight segments become their 1-based index and the others -1, a value no draw
        // returns, so the list holds just the forbidden indices.
        for (var i = 0; i < 200; i++)
            Assert.DoesNotContain(Spins.GetSpinIndex(), weights.Select((w, n) => w == 0 ? n + 1 : -1));
    }

    [Fact]
    public void A_wheel_without_positive_weights_draws_nothing()
    {
        SpinTable.Use(Context.Resources, ("Coin", 1, 0), ("ProductCoin", 1, 0));
        LoadTables();
        Spins.Init();
        // The seed's first number is noted and the seed set again; any draw inside GetSpinIndex
        // would shift the sequence and change the number read at the end.
        Context.Random.Reseed(5);
        var first = Context.Random.Range(0, int.MaxValue);
        Context.Random.Reseed(5);

        Assert.False(Spins.canSpin);
        Assert.Equal(0, Spins.GetSpinIndex());
        // No number was drawn: the sequence still starts where the seed starts it.
        Assert.Equal(first, Context.Random.Range(0, int.MaxValue));
    }

    [Fact]
    public void An_empty_table_draws_zero_which_pays_nothing()
    {
        SpinTable.Use(Context.Resources);
        LoadTables();
        Spins.Init();

        Assert.Equal(0, Spins.GetSpinIndex());
        Assert.Null(Spins.GetSpinInfo(0));
    }

    /// <summary>
    /// With the first nest unlocked the base is 1.375 cash or 1.25 product coins, multiplied by the
    /// row's value. Coins are cut to whole ones: 3 × 1.25 = 3.75 pays 3, and 5 × 1.25 = 6.25 pays
    /// 6. An "Item" row is worth 1 whatever its value and changes neither balance.
    /// </summary>
    [Theory]
    [InlineData("Coin", 1, 1.375, 401.375, 0)]
    [InlineData("Coin", 5, 6.875, 406.875, 0)]
    [InlineData("ProductCoin", 3, 3, 400, 3)]
    [InlineData("ProductCoin", 5, 6, 400, 6)]
    [InlineData("Item", 4, 1, 400, 0)]
    public void Prizes_scale_the_reward_base_and_product_coins_are_whole(string type, int value, double prize, double cash, double coins)
    {
        SpinTable.Use(Context.Resources, (type, value, 1));
        LoadTables();
        CurrencyMgr.Instance.Init();
        NestMgr.Instance.Init();
        NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Unlock();
        Spins.Init();
        var info = Spins.infoList.Single();

        // The first nest's income is 2.75 as far as single precision goes.
        Assert.Equal(prize, info.GetRewardValue(), 1e-5);
        info.GetReward();

        Assert.Equal(cash, CurrencyMgr.Instance.Cash, 1e-5);
        Assert.Equal(coins, CurrencyMgr.Instance.ProductCoin);
    }
}

/*
 * Pins the numbers of the nest economy: unlock and upgrade prices, the level steps with their
 * speeds, and the price of a bullet. Prices and steps are asked of static methods directly; where
 * a nest's record is needed, the level is put in the store first and NestMgr.Instance.Init then
 * reads it.
 */
using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.Economy;

public sealed class NestPriceTests : EconomyTestBase
{
    /// <summary>
    /// The number, not the index alone, picks the upgrade price: nest 10 of world 0 and nest 1 of
    /// world 1 are both number 10 and both cost 4e10 per level, though their unlock prices differ.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 400, 40)]
    [InlineData(0, 2, 2, 4_000, 800)]
    [InlineData(0, 3, 3, 60_000, 12_000)]
    [InlineData(0, 9, 9, 1.8e11, 3.6e10)]
    [InlineData(0, 10, 10, 2e12, 4e10)]
    [InlineData(1, 1, 10, 4e11, 4e10)]
    public void Nest_number_and_prices_follow_the_ladder(int world, int nest, int number, double unlock,
        double upgradePerLevel)
    {
        Assert.Equal(number, NestMgr.GetNestCount(world, nest));
        Assert.Equal(unlock, NestMgr.GetUnlockCost(world, nest));
        Assert.Equal(upgradePerLevel, NestMgr.GetUpgradeCost(world, nest));
    }

    /// <summary>
    /// A step includes its lower bound and excludes the upper: level 4 is step 1, level 5 is step
    /// 2. From 25 on both bounds are 25. The time is 2 divided by the step's speed, so 2 / 0.55 =
    /// 3.636 at step 1 and 2 / 4 = 0.5 at step 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 2f)]
    [InlineData(1, 1, 1, 5, 3.636f)]
    [InlineData(4, 1, 1, 5, 3.636f)]
    [InlineData(5, 2, 5, 10, 2f)]
    [InlineData(9, 2, 5, 10, 2f)]
    [InlineData(10, 3, 10, 15, 1.176f)]
    [InlineData(14, 3, 10, 15, 1.176f)]
    [InlineData(15, 4, 15, 25, 0.741f)]
    [InlineData(24, 4, 15, 25, 0.741f)]
    [InlineData(25, 5, 25, 25, 0.5f)]
    public void Levels_fall_into_speed_steps(int lv, int step, int pre, int next, float productTime)
    {
        Store.SetInt("0_Nest_1_Lv", lv);
        NestMgr.Instance.Init();
        var info = NestMgr.Instance.GetGroup(0)!.GetInfo(1)!;

        Assert.Equal(step, NestMgr.GetStepLv(lv, out var preLv, out var nextLv));
        Assert.Equal((pre, next), (preLv, nextLv));
        Assert.Equal((step, pre, next), (info.stepLv, info.preLv, info.nextLv));
        Assert.Equal(productTime, info.productTime, 0.001f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(6)]
    public void Steps_outside_the_list_run_at_speed_one(int step) => Assert.Equal(1f, NestMgr.GetStepSpeed(step));

    /// <summary>
    /// At level 1 the speed is 0.55, so a gain of 10 gives 5.5, which rounds to 6; at level 10, 73
    /// at speed 1.7 gives 124.1, so 124.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 10, 6)]
    [InlineData(0, 1, 5, 38, 38)]
    [InlineData(0, 1, 25, 178, 712)]
    [InlineData(0, 1, 10, 73, 124)]
    [InlineData(0, 2, 1, 100, 55)]
    [InlineData(1, 1, 5, 3.8e10, 3.8e10)]
    public void Bullet_price_is_the_gain_at_step_speed_rounded_to_even(int world, int nest, int lv, double gain,
        double price)
    {
        Store.SetInt($"{world}_Nest_{nest}_Lv", lv);
        NestMgr.Instance.Init();
        var info = NestMgr.Instance.GetGroup(world)!.GetInfo(nest)!;

        Assert.Equal(gain, info.GetGain());
        Assert.Equal(price, info.GetCash());
        // The save check prices kept bundles without a record, the same way.
        Assert.Equal(price, NestInfo.BulletPrice(world, nest, lv));
    }

    [Fact]
    public void Upgrade_price_grows_with_the_current_level()
    {
        NestMgr.Instance.Init();
        var nest = NestMgr.Instance.GetGroup(0)!.GetInfo(1)!;
        // Paying the unlock price of 400 brings the nest to level 1, where an upgrade costs 40 *
        // 1; the next level costs 40 * 2.
        nest.AddCash(400);

        Assert.Equal(40, nest.GetUpgradeCost());
        nest.AddCash(40);
        Assert.Equal(80, nest.GetUpgradeCost());
    }
}

/*
 * Checks the amounts ADRewardMgr derives from current income and the enum names used as ad
 * placements. Nests are bought with AddCash, and the rewards are read again after each purchase to
 * show they are not cached.
 */
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Economy;

namespace BrassLine.Game.Tests.Rewards;

public sealed class ADRewardMgrTests : EconomyTestBase
{
    [Fact]
    public void Reward_bases_follow_the_income_at_the_moment_of_the_call()
    {
        NestMgr.Instance.Init();
        var rewards = ADRewardMgr.Instance;
        Assert.Equal((0.0, 0.0), (rewards.GetCoinReward(), rewards.GetProductReward()));

        NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.AddCash(400);

        Assert.Equal(1.375, rewards.GetCoinReward(), 1e-6);
        Assert.Equal(1.25, rewards.GetProductReward());

        NestMgr.Instance.GetGroup(0)!.GetInfo(2)!.AddCash(4000);

        // The coin base is half a second of income, so the earlier 1.375 corresponds to 2.75 a
        // second.
        Assert.Equal(NestMgr.Instance.secondIncome * 0.5, rewards.GetCoinReward());
        Assert.Equal(2.5, rewards.GetProductReward());
    }

    [Theory]
    [InlineData(ADRewardType.Spin, "Spin")]
    [InlineData(ADRewardType.Offline, "Offline")]
    [InlineData(FlyRewardType.AutoCollect, "AutoCollect")]
    [InlineData(FlyRewardType.Boost, "Boost")]
    public void Placement_names_are_the_identifiers(Enum placement, string name) =>
        Assert.Equal(name, placement.ToString());
}

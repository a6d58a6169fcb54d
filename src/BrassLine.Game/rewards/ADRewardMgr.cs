using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>Reward bases scaled to the current income, read at the moment of the call.</summary>
public sealed class ADRewardMgr : App.Singleton<ADRewardMgr>, App.IManager
{
    /// <summary>Share of one second of income that makes one unit of reward base.</summary>
    public const float rewardMul = 0.5f;

    /// <summary>Called first of all managers at start-up; the reward base needs no preparation.</summary>
    public void Init()
    {
    }

    public void Clear()
    {
    }

    public double GetCoinReward() => NestMgr.Instance.secondIncome * rewardMul;

    public double GetProductReward() => NestMgr.Instance.secondProductCoin * rewardMul;
}

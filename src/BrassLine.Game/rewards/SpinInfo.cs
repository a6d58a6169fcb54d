using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>One segment of the spin wheel: its record and the prize it pays, scaled to the current income.</summary>
public sealed class SpinInfo(RefSpin refSpin)
{
    public RefSpin refSpin { get; } = refSpin;

    public RewardType rewardType { get; } = refSpin.RewardType;

    /// <summary>Cash or product coins at this moment's reward base; an item is one item.</summary>
    public double GetRewardValue()
    {
        double v = refSpin.Value;
        return rewardType switch
        {
            RewardType.Coin => v * ADRewardMgr.Instance.GetCoinReward(),
            RewardType.Item => 1,
            RewardType.ProductCoin => (int)(v * ADRewardMgr.Instance.GetProductReward()),
            _ => 0,
        };
    }

    /// <summary>Credits the prize; items have nowhere to go in this game and credit nothing.</summary>
    public void GetReward()
    {
        var value = GetRewardValue();
        if (rewardType == RewardType.ProductCoin)
            CurrencyMgr.Instance.AddProductCoin(value);
        else if (rewardType == RewardType.Coin)
            CurrencyMgr.Instance.AddCoin(value);
    }
}

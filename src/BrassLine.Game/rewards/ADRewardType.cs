namespace BrassLine.Game.Rewards;

/// <summary>Rewarded-ad placements. Names are sent to the publisher bundle exactly as written.</summary>
public enum ADRewardType
{
    FlyCoin = 0,
    FlySpeedUp = 1,
    IncomeBoost = 2,
    Spin = 3,
    Offline = 4,
    Giant = 5,
}

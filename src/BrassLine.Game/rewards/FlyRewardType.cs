namespace BrassLine.Game.Rewards;

/// <summary>The rewards of the flying reward and the boost window. Names are ad placement names.</summary>
public enum FlyRewardType
{
    Coin = 0,
    AutoCollect = 1,
    SpeedUp = 2,
    Boost = 3,
}

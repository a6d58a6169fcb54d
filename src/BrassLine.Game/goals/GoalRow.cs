namespace BrassLine.Game.Goals;

/// <summary>
/// One goal of the track: what it asks (<paramref name="Kind"/> of <paramref name="Target"/>, <paramref name="Amount"/>,
/// in <paramref name="World"/>) and its reward, in seconds of the income when the goal was set: cash seconds and product-coin
/// seconds, never less than <paramref name="MinCash"/> and <paramref name="MinCoins"/>.
/// </summary>
public sealed record GoalRow(GoalKind Kind, int World, int Target, double Amount,
    float CashSeconds, float CoinSeconds, double MinCash = 0, double MinCoins = 0);

namespace BrassLine.Game.Stats;

/// <summary>
/// The lines of the statistics page, top to bottom; the content gives each its label. A line named as a <see cref="Stat"/>
/// shows that count.
/// </summary>
public enum StatLine
{
    TimePlayed,
    DaysPlayed,
    CashEarned,
    CoinsEarned,
    CashCollected,
    BulletsCarried,
    BulletsDelivered,
    GunsBought,
    Upgrades,
    Workers,
    BestIncome,
    TimeAwayPaid,
    WheelSpins,
    GoalsDone,
    AdsCoin,
    AdsAutoCollect,
    AdsSpeedUp,
    AdsBoost,
    AdsOffline,
    AdsSpin,
    AdsBreak,
}

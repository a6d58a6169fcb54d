namespace BrassLine.Game.Stats;

/// <summary>The statistics the game counts; each is saved under "Stat_" + its name.</summary>
public enum Stat
{
    /// <summary>Seconds played, with the game running (not paused, not away).</summary>
    TimePlayed,
    CashEarned,
    CoinsEarned,

    /// <summary>Cash taken from the guns' piles.</summary>
    CashCollected,

    /// <summary>Bullets the player picked up.</summary>
    BulletsCarried,

    /// <summary>Bullets fired at the guns, whoever brought them.</summary>
    BulletsDelivered,
    GunsBought,

    /// <summary>Levels bought: guns, machines, the gym's and the workers' upgrades.</summary>
    Upgrades,
    AdsCoin,
    AdsAutoCollect,
    AdsSpeedUp,
    AdsBoost,
    AdsOffline,
    AdsSpin,
    AdsBreak,
    WheelSpins,
    BestIncome,

    /// <summary>Seconds away that the earnings of time away paid for.</summary>
    TimeAwayPaid,

    /// <summary>Days (by the calendar of the machine's clock, in UTC) on which the game was played.</summary>
    DaysPlayed,
}

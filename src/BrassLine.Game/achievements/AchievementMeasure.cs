namespace BrassLine.Game.Achievements;

/// <summary>What an achievement counts; most are statistics, a few are read from the records.</summary>
public enum AchievementMeasure
{
    CashEarned,
    BulletsDelivered,
    GunsBought,
    GunsAtMax,
    Upgrades,
    Workers,
    WorldsOpen,
    AdsWatched,
    WheelSpins,
    DaysPlayed,

    /// <summary>Seconds played.</summary>
    TimePlayed,
    /// <summary>Goals of the track behind the player: paid, or met before they came up.</summary>
    GoalsDone,
    BestIncome,

    /// <summary>Seconds away paid for.</summary>
    TimeAwayPaid,
}

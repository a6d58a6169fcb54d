/*
 * Holds the achievement table as data: each row gives an id, the icon of its medal, the measure it
 * follows and the target for that measure. The table is built once, when the class is initialised,
 * and AchievementsContent registers that same instance with each registry it is given. Rows may
 * share an icon, and so one medal from AchievementArt.
 */
using BrassLine.Content.Goals;
using BrassLine.Game.Achievements;
using static BrassLine.Game.Achievements.AchievementIcon;
using static BrassLine.Game.Achievements.AchievementMeasure;

namespace BrassLine.Content.Achievements;

/// <summary>The achievements, as the window lists them: from the first hour to the ones that take weeks.</summary>
public static class AchievementRows
{
    /// <summary>
    /// In seconds, which makes the time targets seconds too: time_10h asks for 10 * 3600 = 36000.
    /// </summary>
    private const double Hour = 3600;

    /// <summary>
    /// The target of goals_all is read from the goal track while this table is built, so it follows
    /// when goals are added or removed. The World icon is written with its enum name because the
    /// bare word would find the namespace BrassLine.Content.World before the static import.
    /// </summary>
    public static AchievementTable Table { get; } = new(
    [
        new("cash_1k", Cash, CashEarned, 1e3),
        new("cash_100k", Cash, CashEarned, 1e5),
        new("cash_10m", Cash, CashEarned, 1e7),
        new("cash_1b", Cash, CashEarned, 1e9),
        new("cash_1t", Cash, CashEarned, 1e12),
        new("cash_1aa", Cash, CashEarned, 1e15),
        new("bullets_100", Bullet, BulletsDelivered, 100),
        new("bullets_1k", Bullet, BulletsDelivered, 1e3),
        new("bullets_10k", Bullet, BulletsDelivered, 1e4),
        new("bullets_100k", Bullet, BulletsDelivered, 1e5),
        new("guns_2", Gun, GunsBought, 2),
        new("guns_5", Gun, GunsBought, 5),
        new("guns_10", Gun, GunsBought, 10),
        new("guns_20", Gun, GunsBought, 20),
        new("max_1", Star, GunsAtMax, 1),
        new("max_5", Star, GunsAtMax, 5),
        new("max_10", Star, GunsAtMax, 10),
        new("upgrades_10", Wrench, Upgrades, 10),
        new("upgrades_100", Wrench, Upgrades, 100),
        new("upgrades_500", Wrench, Upgrades, 500),
        new("workers_1", Worker, Workers, 1),
        new("workers_5", Worker, Workers, 5),
        new("workers_10", Worker, Workers, 10),
        new("world_2", AchievementIcon.World, WorldsOpen, 2),
        new("ads_1", Ad, AdsWatched, 1),
        new("ads_10", Ad, AdsWatched, 10),
        new("ads_50", Ad, AdsWatched, 50),
        new("spins_1", Wheel, WheelSpins, 1),
        new("spins_10", Wheel, WheelSpins, 10),
        new("days_2", Calendar, DaysPlayed, 2),
        new("days_7", Calendar, DaysPlayed, 7),
        new("days_30", Calendar, DaysPlayed, 30),
        new("time_1h", Clock, TimePlayed, Hour),
        new("time_10h", Clock, TimePlayed, 10 * Hour),
        new("time_100h", Clock, TimePlayed, 100 * Hour),
        new("goals_10", Flag, GoalsDone, 10),
        new("goals_30", Flag, GoalsDone, 30),
        new("goals_all", Flag, GoalsDone, GoalRows.Track.Rows.Count),
        new("income_1k", Bolt, BestIncome, 1e3),
        new("income_1m", Bolt, BestIncome, 1e6),
        new("away_1h", Moon, TimeAwayPaid, Hour),
    ]);
}

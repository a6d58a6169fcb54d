using BrassLine.Content.Goals;
using BrassLine.Game.Achievements;
using static BrassLine.Game.Achievements.AchievementIcon;
using static BrassLine.Game.Achievements.AchievementMeasure;

namespace BrassLine.Content.Achievements;

/// <summary>The achievements, as the window lists them: from the first hour to the ones that take weeks.</summary>
public static class AchievementRows
{
    private const double Hour = 3600;

    public static AchievementTable Table { get; } = new(
    [
        new("cash_1k", Cash, "Pocket Money", "Earn 1K cash in all", CashEarned, 1e3),
        new("cash_100k", Cash, "Brass Buttons", "Earn 100K cash in all", CashEarned, 1e5),
        new("cash_10m", Cash, "Ten Million", "Earn 10M cash in all", CashEarned, 1e7),
        new("cash_1b", Cash, "Billionaire", "Earn 1B cash in all", CashEarned, 1e9),
        new("cash_1t", Cash, "Trillionaire", "Earn 1T cash in all", CashEarned, 1e12),
        new("cash_1aa", Cash, "Beyond Counting", "Earn 1aa cash in all", CashEarned, 1e15),
        new("bullets_100", Bullet, "Loaded", "Deliver 100 bullets", BulletsDelivered, 100),
        new("bullets_1k", Bullet, "Supply Line", "Deliver 1K bullets", BulletsDelivered, 1e3),
        new("bullets_10k", Bullet, "Ammunition Train", "Deliver 10K bullets", BulletsDelivered, 1e4),
        new("bullets_100k", Bullet, "Endless Belt", "Deliver 100K bullets", BulletsDelivered, 1e5),
        new("guns_2", Gun, "Second Gun", "Buy 2 guns", GunsBought, 2),
        new("guns_5", Gun, "Gun Line", "Buy 5 guns", GunsBought, 5),
        new("guns_10", Gun, "Full Battery", "Buy 10 guns", GunsBought, 10),
        new("guns_20", Gun, "Two Worlds of Guns", "Buy 20 guns", GunsBought, 20),
        new("max_1", Star, "Maxed Out", "Raise a gun to MAX", GunsAtMax, 1),
        new("max_5", Star, "Five Stars", "Have 5 guns at MAX", GunsAtMax, 5),
        new("max_10", Star, "All at the Top", "Have 10 guns at MAX", GunsAtMax, 10),
        new("upgrades_10", Wrench, "Tinkerer", "Buy 10 upgrades", Upgrades, 10),
        new("upgrades_100", Wrench, "Engineer", "Buy 100 upgrades", Upgrades, 100),
        new("upgrades_500", Wrench, "Master Mechanic", "Buy 500 upgrades", Upgrades, 500),
        new("workers_1", Worker, "First Hand", "Hire a worker", Workers, 1),
        new("workers_5", Worker, "Crew", "Have 5 workers", Workers, 5),
        new("workers_10", Worker, "Workforce", "Have 10 workers", Workers, 10),
        new("world_2", AchievementIcon.World, "New Horizons", "Open the second world", WorldsOpen, 2),
        new("ads_1", Ad, "Sponsored", "Watch an ad", AdsWatched, 1),
        new("ads_10", Ad, "Regular Viewer", "Watch 10 ads", AdsWatched, 10),
        new("ads_50", Ad, "Prime Time", "Watch 50 ads", AdsWatched, 50),
        new("spins_1", Wheel, "Lucky Turn", "Spin the wheel", WheelSpins, 1),
        new("spins_10", Wheel, "Wheel of Brass", "Spin the wheel 10 times", WheelSpins, 10),
        new("days_2", Calendar, "Back Again", "Play on 2 days", DaysPlayed, 2),
        new("days_7", Calendar, "A Week on the Line", "Play on 7 days", DaysPlayed, 7),
        new("days_30", Calendar, "Old Hand", "Play on 30 days", DaysPlayed, 30),
        new("time_1h", Clock, "An Hour In", "Play for 1 hour", TimePlayed, Hour),
        new("time_10h", Clock, "Shift Worker", "Play for 10 hours", TimePlayed, 10 * Hour),
        new("time_100h", Clock, "Lifer", "Play for 100 hours", TimePlayed, 100 * Hour),
        new("goals_10", Flag, "On Track", "Finish 10 goals", GoalsDone, 10),
        new("goals_30", Flag, "Goal Getter", "Finish 30 goals", GoalsDone, 30),
        new("goals_all", Flag, "Every Goal", "Finish every goal", GoalsDone, GoalRows.Track.Rows.Count),
        new("income_1k", Bolt, "Steady Flow", "Reach 1K/s income", BestIncome, 1e3),
        new("income_1m", Bolt, "Money Machine", "Reach 1M/s income", BestIncome, 1e6),
        new("away_1h", Moon, "Night Shift", "Be paid for 1 hour away", TimeAwayPaid, Hour),
    ]);
}

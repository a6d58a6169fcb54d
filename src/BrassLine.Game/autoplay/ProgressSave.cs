using System.Globalization;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Achievements;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Stats;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Autoplay;

/// <summary>New saves for the pictures of the goals, achievements and statistics; a save under way is left alone.</summary>
public static class ProgressSave
{
    /// <summary>The goal "Buy GUN 2" under way: the first gun at level 5, 2.6K of the 4K in the wallet, the tutorial done.</summary>
    public static bool SecondGunGoal(IKeyValueStore store)
    {
        if (store.HasKey(CurrencyMgr.CASH))
            return false;
        store.SetInt(DemoSave.NestLevelKey(0, 1), 5);
        store.SetString(CurrencyMgr.CASH, StoredNumber.Format(2600));
        store.SetString(CurrencyMgr.PRODUCT_COIN_KEY, StoredNumber.Format(180));
        store.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
        store.SetInt(GoalMgr.GOAL_INDEX_KEY, SecondGunIndex(GoalTrack.Loaded));
        store.SetString(GoalMgr.GOAL_CASH_KEY, StoredNumber.Format(1140));
        store.SetString(GoalMgr.GOAL_COINS_KEY, StoredNumber.Format(150));
        return true;
    }

    /// <summary>Just after the tutorial: the first gun bought, the cash for its next level, the track not yet begun.</summary>
    public static bool FirstGoal(IKeyValueStore store)
    {
        if (store.HasKey(CurrencyMgr.CASH))
            return false;
        store.SetInt(DemoSave.NestLevelKey(0, 1), 1);
        store.SetString(CurrencyMgr.CASH, StoredNumber.Format(300));
        store.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
        return true;
    }

    private static int SecondGunIndex(GoalTrack track)
    {
        for (var i = 0; i < track.Rows.Count; i++)
        {
            if (track.Rows[i] is { Kind: GoalKind.BuyGun, World: 0, Target: 2 })
                return i;
        }
        return 0;
    }

    /// <summary>
    /// A player some days in: counts in every statistic, a few achievements earned on the days of the week before
    /// <paramref name="now"/> (seconds since 1970), each at the start of its day, so the window reads the same all day.
    /// </summary>
    public static bool PlayedAWhile(IKeyValueStore store, AchievementTable achievements, long now)
    {
        if (!SecondGunGoal(store))
            return false;
        (Stat Stat, double Value)[] stats =
        [
            (Stat.TimePlayed, 5520), (Stat.DaysPlayed, 3), (Stat.CashEarned, 48_300), (Stat.CoinsEarned, 2_650),
            (Stat.CashCollected, 41_800), (Stat.BulletsCarried, 512), (Stat.BulletsDelivered, 530), (Stat.GunsBought, 1),
            (Stat.Upgrades, 14), (Stat.TimeAwayPaid, 1500), (Stat.WheelSpins, 2),
            (Stat.AdsCoin, 3), (Stat.AdsBoost, 2), (Stat.AdsSpin, 2), (Stat.AdsBreak, 2),
        ];
        foreach (var (stat, value) in stats)
            store.SetString(StatsMgr.Key(stat), StoredNumber.Format(value));
        // Every achievement these counts reach, so none is earned the moment the scene starts.
        (string Id, int DaysAgo)[] earned = [("cash_1k", 6), ("bullets_100", 5), ("upgrades_10", 3), ("time_1h", 3), ("ads_1", 2), ("spins_1", 1), ("days_2", 0)];
        var today = now / TimeMgr.SECONDS_A_DAY;
        foreach (var (id, daysAgo) in earned)
        {
            if (achievements.Rows.FirstOrDefault(r => r.Id == id) is { } row)
                store.SetString(AchievementMgr.Key(row), ((today - daysAgo) * TimeMgr.SECONDS_A_DAY).ToString(CultureInfo.InvariantCulture));
        }
        store.SetInt(AchievementMgr.NEW_COUNT_KEY, 2);
        return true;
    }
}

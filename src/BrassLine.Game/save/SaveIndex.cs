using System.Globalization;
using BrassLine.Game.Achievements;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Meta;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Stats;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Save;

/// <summary>
/// Every key the game keeps in its save, with its kind and valid range. The staff levels range up to the maxima of
/// the loaded tables, so the index is built after them. The ad mode, a name, is checked by the settings as they read it.
/// </summary>
public static class SaveIndex
{
    /// <summary>An area is bought once: 0 locked, 1 open.</summary>
    private const int AREA_MAX_LV = 1;

    /// <summary>Nest records per world, numbered from 1.</summary>
    private const int NESTS_PER_WORLD = 10;

    public static IEnumerable<SavedValue> All()
    {
        yield return new SavedAmount(CurrencyMgr.CASH, "400");
        yield return new SavedAmount(CurrencyMgr.PRODUCT_COIN_KEY, "0");
        // Every world keeps nests, a bullet machine and a hiring area; the manager area is shared.
        var worlds = WorldTable.Loaded;
        foreach (var world in worlds.Rows.Select(static w => w.Id))
        {
            for (var nest = 1; nest <= NESTS_PER_WORLD; nest++)
            {
                yield return new SavedWhole(Key(NestInfo.NEST_LV_KEY, world, nest), 0, NestInfo.MAX_LV, 0);
                yield return new SavedAmount(Key(NestInfo.NEST_CUR_CASH_KEY, world, nest), "0");
            }
            yield return new SavedWhole(BulletMachineUI.MACHINE_LV_KEY + world, 1, BulletMachineUI.MAX_PAID_LEVEL + 1, 1);
            yield return new SavedAmount(BulletMachineUI.MACHINE_CASH_KEY + world, "0");
            yield return new SavedWhole(Key(HRInfo.HR_AREA_LV_KEY, world), 0, AREA_MAX_LV, 0);
            yield return new SavedAmount(Key(HRInfo.HR_AREA_CASH_KEY, world), "0");
            foreach (var row in RefHR.cacheMap.Values)
                yield return new SavedWhole(Key(HRData.HR_UPGRADE_KEY, world, row.Index), 0, row.Max, 0);
        }
        foreach (var gate in worlds.Rows.Select(static w => w.PaidGate).OfType<WorldGate>())
            yield return new SavedAmount(gate.Key, "0");
        // The values are checked in this order, so the amounts paid into the gates are mended by now: the world
        // shown may be one beyond a paid gate only once the gate is paid (within one cash of rounding).
        var reachable = worlds.LastReachable(static gate => StoredNumber.Parse(LocalSave.GetString(gate.Key, "0")) > gate.Price - 1);
        yield return new SavedWhole(SceneMgr.CUR_WORLD_KEY, worlds.FirstID, reachable, worlds.FirstID);
        yield return new SavedWhole(Key(ManagerInfo.MANAGER_AREA_LV_KEY, 0), 0, AREA_MAX_LV, 0);
        yield return new SavedAmount(Key(ManagerInfo.MANAGER_AREA_CASH_KEY, 0), "0");
        foreach (var row in RefManager.cacheMap.Values)
            yield return new SavedWhole(Key(ManagerData.MANAGER_UPGRADE_KEY, 0, row.Index), 0, row.Max, 0);
        yield return new SavedWhole(TutorialMgr.TUTORIAL_ID_KEY, 0, TutorialMgr.DONE_ID, 0);
        yield return new SavedStamp(OfflineMgr.OFFLINE_DATE_KEY);
        yield return new SavedWhole(OfflineWindow.OFFER_TIME_KEY, 0, OfflineMgr.maxOffTime, 0);
        yield return new SavedAmount(OfflineWindow.OFFER_CASH_KEY, "0");
        yield return new SavedWhole(OfflineWindow.OFFER_COIN_KEY, 0, int.MaxValue, 0);
        yield return new SavedText(StoreKeys.Generation);
        yield return new SavedText(StoreKeys.GenerationBase);
        yield return new SavedWhole(AdManager.AD_COUNT_KEY, 0, int.MaxValue, 0);
        yield return new SavedWhole(AdManager.INTERSTITIAL_COUNT_KEY, 0, int.MaxValue, 0);
        yield return new SavedWhole(RateWindow.RATE_ANSWER_KEY, 0, RateWindow.ANSWER_LATER, 0);
        // The goal track: its place, and what the goal under way pays and counts from.
        yield return new SavedWhole(GoalMgr.GOAL_INDEX_KEY, 0, GoalTrack.Loaded.Rows.Count, 0);
        foreach (var key in (string[])[GoalMgr.GOAL_CASH_KEY, GoalMgr.GOAL_COINS_KEY, GoalMgr.GOAL_FROM_KEY, GoalMgr.GOAL_NEED_KEY])
            yield return new SavedAmount(key, "0");
        foreach (var key in StatsMgr.Keys)
            yield return new SavedAmount(key, "0");
        yield return new SavedWhole(StatsMgr.LAST_DAY_KEY, -1, int.MaxValue, -1);
        var achievements = AchievementTable.Loaded.Rows;
        foreach (var row in achievements)
            yield return new SavedStamp(AchievementMgr.Key(row));
        yield return new SavedWhole(AchievementMgr.NEW_COUNT_KEY, 0, achievements.Count, 0);
        // A setting out of range reads as its default, so that is what it is mended to.
        foreach (var setting in SettingKey.All.Where(static k => k.Kind != SettingKind.Choice))
            yield return new SavedWhole(setting.Name, setting.Min, setting.Max, setting.Default, outsideIsDefault: true);
        // Last, what no run of whole commits leaves, now that each value alone is valid: levels first, then the
        // amounts paid towards the next ones.
        foreach (var value in SaveConsistency.All(worlds))
            yield return value;
        foreach (var value in KeptIndex.All(worlds))
            yield return value;
    }

    private static string Key(string pattern, params object[] parts) => string.Format(CultureInfo.InvariantCulture, pattern, parts);
}

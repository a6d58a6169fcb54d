/*
 * Yields checks that compare one saved key with another, which single-value range checks cannot
 * do. SaveIndex appends them after its range checks, so the levels read here are already within
 * bounds. A first pass clears levels whose prerequisite is missing, and a second compares the cash
 * in each pad with the price its mended level implies. The reference tables must be loaded before
 * enumeration, since staff rows come from them.
 */
using System.Globalization;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Save;

/// <summary>
/// The rules between keys that a save made of whole commits always keeps: every level it holds could be bought,
/// and no pad holds what it would have spent. A purchase saved in parts (by an older version killed half way) or a
/// hand edit breaks them; each break is mended and named like any bad value.
/// </summary>
public static class SaveConsistency
{
    /// <summary>Nest records per world, numbered from 1.</summary>
    private const int NESTS_PER_WORLD = 10;

    /// <summary>
    /// Runs lazily, and order matters: SaveCheck checks each value before asking for the next, so
    /// later rules read levels that earlier ones have mended.
    /// </summary>
    public static IEnumerable<SavedValue> All(WorldTable worlds)
    {
        var managerArea = Key(ManagerInfo.MANAGER_AREA_LV_KEY, 0);
        foreach (var world in worlds.Rows)
        {
            var id = world.Id;
            for (var nest = 2; nest <= NESTS_PER_WORLD; nest++)
            {
                // Ascending order lets a gap cascade: with nest 1 at 0 and nests 2 and 3 at 5,
                // nest 2 drops to 0, then nest 3 finds it at 0 and drops too.
                var before = Key(NestInfo.NEST_LV_KEY, id, nest - 1);
                yield return new SavedPrerequisite(Key(NestInfo.NEST_LV_KEY, id, nest), s => Level(s, before) > 0,
                    $"nest {nest - 1} of world {id}");
            }
            var hrArea = Key(HRInfo.HR_AREA_LV_KEY, id);
            var hire = RefHR.cacheMap.Values.FirstOrDefault(static r => r.HRUpgradeType == HRUpgradeType.Hire);
            var hireKey = hire is null ? null : Key(HRData.HR_UPGRADE_KEY, id, hire.Index);
            foreach (var row in RefHR.cacheMap.Values)
            {
                var key = Key(HRData.HR_UPGRADE_KEY, id, row.Index);
                // Applies to the hire row as well, so a closed area clears every staff level
                // whatever the row order.
                yield return new SavedPrerequisite(key, s => Level(s, hrArea) > 0, $"the hiring area of world {id}");
                if (row.HRUpgradeType != HRUpgradeType.Hire && hireKey is not null)
                    yield return new SavedPrerequisite(key, s => Level(s, hireKey) > 0, $"a worker hired in world {id}");
            }
        }
        foreach (var row in RefManager.cacheMap.Values)
            yield return new SavedPrerequisite(Key(ManagerData.MANAGER_UPGRADE_KEY, 0, row.Index), s => Level(s, managerArea) > 0, "the gym");

        foreach (var world in worlds.Rows)
        {
            var id = world.Id;
            for (var nest = 1; nest <= NESTS_PER_WORLD; nest++)
            {
                // The lambda captures this copy because a for loop shares one variable across its
                // passes.
                var index = nest;
                var level = Key(NestInfo.NEST_LV_KEY, id, index);
                // Level 0 owes the unlock cost, level 3 three times the upgrade cost, and the top
                // level nothing, so any cash there is cleared.
                yield return new SavedPaidIn(Key(NestInfo.NEST_CUR_CASH_KEY, id, index), s => Level(s, level) switch
                {
                    0 => NestMgr.GetUnlockCost(id, index),
                    >= NestInfo.MAX_LV => null,
                    var lv => NestMgr.GetUpgradeCost(id, index) * lv,
                });
            }
            var machine = BulletMachineUI.MACHINE_LV_KEY + id;
            // A missing machine level counts as 1, matching its default in SaveIndex.
            yield return new SavedPaidIn(BulletMachineUI.MACHINE_CASH_KEY + id, s => Level(s, machine, 1) is var lv && lv > BulletMachineUI.MAX_PAID_LEVEL
                ? null
                : BulletMachineUI.UpgradeCost(lv, world.MachineCostFactor));
            var hrArea = Key(HRInfo.HR_AREA_LV_KEY, id);
            var hire = RefHR.cacheMap.Values.FirstOrDefault(static r => r.HRUpgradeType == HRUpgradeType.Hire);
            var hireKey = hire is null ? null : Key(HRData.HR_UPGRADE_KEY, id, hire.Index);
            // Once the area is open its pad has nothing to sell. While closed, the hire level was
            // already cleared above, so the price is that of level 0.
            yield return new SavedPaidIn(Key(HRInfo.HR_AREA_CASH_KEY, id), s => Level(s, hrArea) > 0
                ? null
                : HRData.CostAt(HRUpgradeType.Hire, hireKey is null ? 0 : Level(s, hireKey)));
        }
        // A gate has no level key; its amount is the proof of purchase, so exactly the price stays
        // and only the excess is cut.
        foreach (var gate in worlds.Rows.Select(static w => w.PaidGate).OfType<WorldGate>())
            yield return new SavedPaidIn(gate.Key, _ => gate.Price, paidAtPrice: true);
        yield return new SavedPaidIn(Key(ManagerInfo.MANAGER_AREA_CASH_KEY, 0), s => Level(s, managerArea) > 0 ? null : ManagerInfo.UNLOCK_COST);
    }

    /// <summary>
    /// A missing or non-integer entry reads as the default.
    /// </summary>
    private static int Level(IKeyValueStore store, string key, int defaultValue = 0) =>
        store.TryGetInt(key, out var level) ? level : defaultValue;

    private static string Key(string pattern, params object[] parts) => string.Format(CultureInfo.InvariantCulture, pattern, parts);
}

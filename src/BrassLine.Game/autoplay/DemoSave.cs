using System.Globalization;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>Saves that put a game in a chosen state: the keys the game reads at start-up, written before it starts.</summary>
public static class DemoSave
{
    /// <summary>
    /// A new game whose first gun has just been bought with the starting cash, the tutorial on to the pick-up.
    /// Written only on a save that has neither a gun nor a cash balance yet; a save in progress is left alone.
    /// Returns whether the first gun is bought.
    /// </summary>
    public static bool FirstNestBought(IKeyValueStore store)
    {
        var firstNest = NestLevelKey(0, 1);
        if (store.TryGetInt(firstNest, out var level))
            return level > 0;
        if (store.HasKey(CurrencyMgr.CASH))
            return false;
        store.SetInt(firstNest, 1);
        store.SetString(CurrencyMgr.CASH, StoredNumber.Format(0));
        store.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.PickUpEgg);
        return true;
    }

    /// <summary>
    /// A first world in full swing: six guns of rising level, the machine at its top level, four hired workers carrying
    /// bullets to them, money to spend and the tutorial done.
    /// </summary>
    public static void SeveralNests(IKeyValueStore store)
    {
        int[] levels = [14, 10, 7, 5, 3, 1];
        for (var i = 0; i < levels.Length; i++)
            store.SetInt(NestLevelKey(0, i + 1), levels[i]);
        store.SetInt(BulletMachineUI.MACHINE_LV_KEY + 0, BulletMachineUI.MAX_PAID_LEVEL + 1);
        store.SetInt(WorldKey(HRInfo.HR_AREA_LV_KEY, 0), 1);
        // The rows of the hiring table: hire, speed, capacity.
        store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, 0, 1), 4);
        store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, 0, 2), 10);
        store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, 0, 3), 6);
        store.SetString(CurrencyMgr.CASH, StoredNumber.Format(250000));
        store.SetString(CurrencyMgr.PRODUCT_COIN_KEY, StoredNumber.Format(1200));
        store.SetInt(TutorialMgr.TUTORIAL_ID_KEY, TutorialMgr.DONE_ID);
    }

    /// <summary>As <see cref="SeveralNests"/>, only on a save without a cash balance yet; whether it was written.</summary>
    public static bool SeveralNestsOnNewSave(IKeyValueStore store)
    {
        if (store.HasKey(CurrencyMgr.CASH))
            return false;
        SeveralNests(store);
        return true;
    }

    /// <summary>The game was left <paramref name="seconds"/> ago, by the game's clock, so the start pays for the time away.</summary>
    public static void LeftAgo(IKeyValueStore store, int seconds) =>
        store.SetString(OfflineMgr.OFFLINE_DATE_KEY, (TimeMgr.Instance.GetTimeStamp(true) - seconds).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Every nest of the first world at the top level, the machine at its last level, five workers hired at full
    /// speed and capacity, the tutorial done.
    /// </summary>
    public static void FullLoad(IKeyValueStore store)
    {
        for (var i = 1; i <= 10; i++)
            store.SetInt(NestLevelKey(0, i), 25);
        store.SetInt(BulletMachineUI.MACHINE_LV_KEY + 0, BulletMachineUI.MAX_PAID_LEVEL + 1);
        store.SetInt(WorldKey(HRInfo.HR_AREA_LV_KEY, 0), 1);
        store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, 0, 1), 5);
        store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, 0, 2), 20);
        store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, 0, 3), 10);
        store.SetString(CurrencyMgr.CASH, StoredNumber.Format(0));
        store.SetInt(TutorialMgr.TUTORIAL_ID_KEY, TutorialMgr.DONE_ID);
    }

    /// <summary>
    /// The way into the second world paid off, so walking onto the pad switches worlds; three guns of the second
    /// world are already bought.
    /// </summary>
    public static void NextWorldPaid(IKeyValueStore store)
    {
        SeveralNests(store);
        int[] levels = [8, 5, 2];
        for (var i = 0; i < levels.Length; i++)
            store.SetInt(NestLevelKey(1, i + 1), levels[i]);
        store.SetString(WorldView.NEXT_KEY, StoredNumber.Format(8e12));
    }

    /// <summary>
    /// The late game: every gun of the first world at the top level, the machine at its last paid level, five
    /// workers and a trained player; the second world opened with five guns bought, and billions to spend. Written
    /// only on a new save (no cash balance yet); returns whether the save is the late game's.
    /// </summary>
    public static bool LateGame(IKeyValueStore store)
    {
        if (store.HasKey(CurrencyMgr.CASH))
            return store.TryGetInt(NestLevelKey(1, 1), out var level) && level > 0;
        for (var i = 1; i <= 10; i++)
            store.SetInt(NestLevelKey(0, i), 25);
        int[] second = [25, 21, 16, 9, 4];
        for (var i = 0; i < second.Length; i++)
            store.SetInt(NestLevelKey(1, i + 1), second[i]);
        for (var world = 0; world < 2; world++)
        {
            store.SetInt(BulletMachineUI.MACHINE_LV_KEY + world, BulletMachineUI.MAX_PAID_LEVEL + 1);
            store.SetInt(WorldKey(HRInfo.HR_AREA_LV_KEY, world), 1);
            store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, world, 1), 5);
            store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, world, 2), 15);
            store.SetInt(WorldKey(HRData.HR_UPGRADE_KEY, world, 3), 8);
            store.SetInt(WorldKey(ManagerInfo.MANAGER_AREA_LV_KEY, world), 1);
            store.SetInt(WorldKey(ManagerData.MANAGER_UPGRADE_KEY, world, 1), 10);
            store.SetInt(WorldKey(ManagerData.MANAGER_UPGRADE_KEY, world, 2), 12);
        }
        store.SetString(WorldView.NEXT_KEY, StoredNumber.Format(WorldView.next_value));
        store.SetString(CurrencyMgr.CASH, StoredNumber.Format(3.6e12));
        store.SetString(CurrencyMgr.PRODUCT_COIN_KEY, StoredNumber.Format(48000));
        store.SetInt(TutorialMgr.TUTORIAL_ID_KEY, TutorialMgr.DONE_ID);
        return true;
    }

    /// <summary>
    /// A scratch game in the second world: the way there paid, three of its guns bought, the player standing in it.
    /// Written only on a new save (no gun and no cash balance yet); a save in progress is left alone. Returns whether
    /// the save now starts in the second world.
    /// </summary>
    public static bool InSecondWorld(IKeyValueStore store)
    {
        if (!store.HasKey(NestLevelKey(0, 1)) && !store.HasKey(CurrencyMgr.CASH))
        {
            NextWorldPaid(store);
            store.SetInt(SceneMgr.CUR_WORLD_KEY, 1);
        }
        return store.TryGetInt(SceneMgr.CUR_WORLD_KEY, out var world) && world == 1;
    }

    public static string NestLevelKey(int world, int nest) => string.Create(CultureInfo.InvariantCulture, $"{world}_Nest_{nest}_Lv");

    private static string WorldKey(string format, params object[] parts) => string.Format(CultureInfo.InvariantCulture, format, parts);
}

using System.Globalization;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Bench.Headless;

/// <summary>Saves that put a game in a chosen state: the keys the game reads at start-up, written through the store.</summary>
public static class DemoSave
{
    /// <summary>Past the last tutorial step, so no guide arrow or tutorial pad gets in the way.</summary>
    private const int TutorialDone = 7;

    /// <summary>
    /// A first world in full swing: six guns of rising level, a quick machine, four hired workers carrying
    /// bullets to them, money to spend and the tutorial done.
    /// </summary>
    public static void SeveralNests(IKeyValueStore store)
    {
        int[] levels = [14, 10, 7, 5, 3, 1];
        for (var i = 0; i < levels.Length; i++)
            store.SetInt(NestLevelKey(0, i + 1), levels[i]);
        store.SetInt("Machine_LV0", 12);
        store.SetInt("0_HR_Area_Lv", 1);
        store.SetInt("0_HR_1_Lv", 4);
        store.SetInt("0_HR_2_Lv", 10);
        store.SetInt("0_HR_3_Lv", 6);
        store.SetString("Gold", "250000");
        store.SetString("ProductCoin", "1200");
        store.SetInt("TutorialID", TutorialDone);
    }

    /// <summary>Every nest of the first world at the top level, the tutorial done.</summary>
    public static void FullLoad(IKeyValueStore store)
    {
        for (var i = 1; i <= 10; i++)
            store.SetInt(NestLevelKey(0, i), 25);
        store.SetString("Gold", "0");
        store.SetInt("TutorialID", TutorialDone);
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
        store.SetString("next", 8e12.ToString("R", CultureInfo.InvariantCulture));
    }

    private static string NestLevelKey(int world, int nest) => string.Create(CultureInfo.InvariantCulture, $"{world}_Nest_{nest}_Lv");
}

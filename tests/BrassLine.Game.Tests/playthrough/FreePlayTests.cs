/*
 * Runs the whole game from a prepared save in which the tutorial is already finished, and lets the
 * scripted player carry on by itself. Each test writes the save through a store of its own, closes
 * it, and then starts a GameProcess on the same file. RunUntil steps frames until the script
 * reaches a given stage, after which the singletons are read for the outcome. They must be read
 * before the process is disposed, because that resets them.
 */
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;
using BrassLine.Game.World;
using BrassLine.Storage;

namespace BrassLine.Game.Tests.Playthrough;

/// <summary>After the tutorial the scripted player hires the first worker once the coins are there, and goes on carrying.</summary>
public sealed class FreePlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-free-").FullName;

    private string SavePath => Path.Combine(_folder, "save.db");

    [Fact]
    public void The_script_pays_off_the_hiring_area_and_takes_on_the_first_worker_through_its_window()
    {
        using (var store = SqliteKeyValueStore.Open(SavePath))
        {
            // 6 is the value a finished tutorial leaves in the save, so the script passes from
            // Starting to Done without playing any tutorial stage.
            store.SetInt("TutorialID", 6);
            store.SetInt("0_Nest_1_Lv", 1);
            store.SetInt("0_Manager_Area_Lv", 1);
            // Enough for the hiring area's price of 1100, with 100 left over to show that nothing
            // else was charged.
            store.SetString("ProductCoin", "1200");
        }
        using var game = new GameProcess(SavePath, keepPlaying: true);

        game.RunUntil(() => game.Script.Stage == PlayStage.PickUp, 60f);

        Assert.Equal([PlayStage.Starting, PlayStage.Done, PlayStage.FreePlay, PlayStage.Hire, PlayStage.PickUp], game.Script.History);
        var hiring = HRMgr.Instance.GetInfo(0)!;
        Assert.True(hiring.IsUnlock());
        Assert.Equal(1, hiring.GetData(HRUpgradeType.Hire)!.Lv);
        Assert.Equal(1200 - 1100, CurrencyMgr.Instance.ProductCoin); // the area's price; the first worker is free
        Assert.Single(SceneMgr.Instance.curView!.hrAreaView!.aiList);
        Assert.False(HRUpgradeWindow.Instance!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_in_the_way_is_closed_with_its_own_button_and_the_walk_goes_on()
    {
        using (var store = SqliteKeyValueStore.Open(SavePath))
        {
            store.SetInt("TutorialID", 6);
            store.SetInt("0_Nest_1_Lv", 1);
            store.SetInt("0_Manager_Area_Lv", 1);
        }
        using var game = new GameProcess(SavePath, keepPlaying: true);
        game.RunUntil(() => game.Script.Stage == PlayStage.PickUp, 30f);
        // Read before the window opens, so that the reward for closing it shows as a rise.
        var cash = CurrencyMgr.Instance.Cash;

        WindowMgr.Instance.OpenWindow<RestWindow>();
        game.RunUntil(() => game.Script.Stage == PlayStage.Deliver, 60f);

        Assert.False(WindowMgr.Instance.IsOpen<RestWindow>());
        Assert.True(CurrencyMgr.Instance.Cash > cash, "the break's reward was paid, as its button does");
    }

    /// <summary>
    /// Runs after the test method has ended and its using declarations have closed the save file,
    /// so the folder can be deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

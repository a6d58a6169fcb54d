/*
 * Plays the whole game from a save past the tutorial and checks what the scripted player does by
 * itself. SaveAfterTheTutorial has to write the save before StartProcess opens it. RunUntil then
 * steps frames until the script reaches a stage, and the asserts read the singletons of the
 * running process. The steps are listed in order and carried out by Scene.Run at the end, so a
 * value needed by a later step is kept in a local variable.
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
public sealed class FreePlayTests() : PlaythroughTestBase("brassline-free-")
{
    [Fact]
    public void The_script_pays_off_the_hiring_area_and_takes_on_the_first_worker_through_its_window()
    {
        Scene.AddStep("save a game past the tutorial with 1200 coins", () => SaveAfterTheTutorial(productCoins: "1200"));
        Scene.AddStep("start it", () => StartProcess(keepPlaying: true));
        Scene.AddStep("play until the player goes for bullets", () => Game.RunUntil(() => Game.Script.Stage == PlayStage.PickUp, 60f));
        // The full history is compared, so an extra stage, or carrying before hiring, fails the
        // test.
        Scene.AddAssert("the script hired before it carried", () =>
            Assert.Equal([PlayStage.Starting, PlayStage.Done, PlayStage.FreePlay, PlayStage.Hire, PlayStage.PickUp], Game.Script.History));
        Scene.AddAssert("the hiring area is paid off and its first worker is at work, its window closed again", () =>
        {
            var hiring = HRMgr.Instance.GetInfo(0)!;
            Assert.True(hiring.IsUnlock());
            Assert.Equal(1, hiring.GetData(HRUpgradeType.Hire)!.Lv);
            Assert.Equal(1200 - 1100, CurrencyMgr.Instance.ProductCoin); // the area's price; the first worker is free
            Assert.Single(SceneMgr.Instance.curView!.hrAreaView!.aiList);
            // The closed window still has its instance; being closed shows in its inactive object.
            Assert.False(HRUpgradeWindow.Instance!.GameObject.ActiveSelf);
        });
        Scene.Run();
    }

    [Fact]
    public void A_popup_in_the_way_is_closed_with_its_own_button_and_the_walk_goes_on()
    {
        var cash = 0.0;
        Scene.AddStep("save a game past the tutorial", () => SaveAfterTheTutorial(productCoins: null));
        Scene.AddStep("start it", () => StartProcess(keepPlaying: true));
        Scene.AddStep("play until the player goes for bullets", () =>
        {
            Game.RunUntil(() => Game.Script.Stage == PlayStage.PickUp, 30f);
            // Read just before the window opens, so that the later comparison can show the reward.
            cash = CurrencyMgr.Instance.Cash;
        });
        Scene.AddStep("open the break window in the player's way", () => WindowMgr.Instance.OpenWindow<RestWindow>());
        // Reaching the delivery stage proves that the script got past the window and took up its
        // walk again.
        Scene.AddStep("play until the player delivers", () => Game.RunUntil(() => Game.Script.Stage == PlayStage.Deliver, 60f));
        Scene.AddAssert("the window was closed with its own button, which pays the break's reward", () =>
        {
            Assert.False(WindowMgr.Instance.IsOpen<RestWindow>());
            Assert.True(CurrencyMgr.Instance.Cash > cash, "the break's reward was paid, as its button does");
        });
        Scene.Run();
    }

    private void SaveAfterTheTutorial(string? productCoins)
    {
        // The store is disposed when the method returns, before the game process opens the same
        // file. Without productCoins the coin entry is not written at all.
        using var store = SqliteKeyValueStore.Open(SavePath());
        store.SetInt("TutorialID", 6);
        store.SetInt("0_Nest_1_Lv", 1);
        store.SetInt("0_Manager_Area_Lv", 1);
        if (productCoins is not null)
            store.SetString("ProductCoin", productCoins);
    }
}

/*
 * Runs the named showcase scenes end to end and checks the game state they stop in. The order is
 * the same throughout: choose the ad mode, create the start scene, start the showcase, then step
 * frames until it finishes or a window opens. Tests that need a save under way write to the store
 * before the start scene exists. Results are read from the game's shared managers and from the
 * log, where a scene that cannot be staged on the given save leaves a warning.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.Publisher;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Autoplay;

/// <summary>Each showcase scene, started as the desktop starts it, plays out to the picture it is named for.</summary>
public sealed class HudShowcaseTests : PublisherTestBase
{
    /// <summary>
    /// Extra frames stepped after a showcase reports its end, so that what its last action set off
    /// is on screen before the picture is checked.
    /// </summary>
    private const int AdShowingFrames = 30;

    [Theory]
    [InlineData("hud", false, false, false, false)]
    [InlineData("fly", true, true, false, false)]
    [InlineData("offer", true, false, true, false)]
    [InlineData("ad", true, false, true, true)]
    [InlineData("boost", false, false, true, true)]
    public void Each_scene_ends_on_its_picture(string scene, bool gunBought, bool flying, bool offerOpen, bool adShown)
    {
        SetUpAds(AdMode.Simulated);
        StartScene.Create();
        // Start returns null for a name it does not know, so the names in the cases must be known
        // ones.
        var showcase = HudShowcase.Start(scene)!;

        StepUntil(() => showcase.IsFinished, maxFrames: 60 * 10);
        Step(AdShowingFrames);

        // IsFinished alone does not prove success; a reason for failing would be held here.
        Assert.Null(showcase.Failure);
        Assert.True(WindowMgr.Instance.IsOpen<BattleWindow>());
        // Index 1 of group 0 is the first gun. The hud and boost scenes are expected to leave it
        // unbought, while the fly, offer and ad scenes need it.
        Assert.Equal(gunBought, NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.IsUnlock());
        Assert.Equal(flying, BattleWindow.Instance!.flyReward!.inFly);
        Assert.Equal(offerOpen, WindowMgr.Instance.IsOpen<FlyRewardWindow>());
        Assert.Equal(adShown, Context.Scene.FindObjectOfType<AdOverlayView>()!.IsShown);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("spin", nameof(SpinWindow))]
    [InlineData("offline", nameof(OfflineWindow))]
    [InlineData("upgrade", nameof(HRUpgradeWindow))]
    public void Each_window_scene_ends_with_its_window_open_over_the_hud(string scene, string window)
    {
        SetUpAds(AdMode.Simulated);
        StartScene.Create();
        var showcase = HudShowcase.Start(scene)!;

        StepUntil(() => showcase.IsFinished, maxFrames: 60 * 20);
        // Gives the window another second after the showcase ends, so problems logged while it
        // settles are caught too.
        StepSeconds(1f);

        Assert.Null(showcase.Failure);
        // Compares the whole list in order: the HUD was opened first and stays open, and no third
        // window may be left over.
        Assert.Equal([nameof(BattleWindow), window], WindowMgr.Instance.openList);
        Assert.Empty(Log.Messages(LogLevel.Warning));
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_offline_scene_pays_for_five_minutes_of_a_line_in_full_swing()
    {
        SetUpAds(AdMode.Instant);
        StartScene.Create();
        HudShowcase.Start("offline");
        StepUntil(() => WindowMgr.Instance.IsOpen<OfflineWindow>());

        Assert.Equal(250000, CurrencyMgr.Instance.Cash);
        Assert.True(OfflineWindow.Instance!.rewardCash > 0);
        // The time away is logged in seconds, so five minutes reads 300.
        Assert.Contains("OffTime :300", Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_new_save_starts_with_the_first_gun_bought_with_the_starting_cash()
    {
        SetUpAds(AdMode.Instant);
        StartScene.Create();
        HudShowcase.Start("fly");
        // Stops as soon as the HUD opens, before the rest of the scene can change the cash or move
        // the tutorial on.
        StepUntil(() => WindowMgr.Instance.IsOpen<BattleWindow>());

        Assert.Equal(0, CurrencyMgr.Instance.Cash);
        Assert.Equal(TutorialType.PickUpEgg, TutorialMgr.Instance.curTutorialType);
        Assert.Empty(Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_save_under_way_is_left_as_it_is()
    {
        // Stored cash is enough to mark the save as under way. It has to be in the store before
        // the start scene is created, or the game would begin as new.
        Context.Store.SetString(CurrencyMgr.CASH, "1000");
        SetUpAds(AdMode.Instant);
        StartScene.Create();
        HudShowcase.Start("offer");
        StepUntil(() => WindowMgr.Instance.IsOpen<BattleWindow>());

        // The scene may not buy the gun on the player's behalf: gun and cash stay as they were,
        // and the warning says what is missing.
        Assert.False(NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.IsUnlock());
        Assert.Equal(1000, CurrencyMgr.Instance.Cash);
        Assert.Contains(Log.Messages(LogLevel.Warning), m => m.StartsWith("Showcase offer needs the first gun bought", StringComparison.Ordinal));
    }

    [Fact]
    public void The_late_scene_stops_among_the_top_level_guns_with_a_full_load_and_piles_of_cash()
    {
        SetUpAds(AdMode.Instant);
        StartScene.Create();
        var showcase = HudShowcase.Start("late")!;

        StepUntil(() => showcase.IsFinished, maxFrames: 60 * 40);

        Assert.Null(showcase.Failure);
        var world = SceneMgr.Instance.curView!;
        Assert.Equal(0, world.worldID);
        // Covers every nest of the world in view, so a single gun below the top level fails the
        // scene.
        Assert.All(world.nestViews, n => Assert.Equal(NestView.MAX_LEVEL, n.nestInfo!.Lv));
        Assert.True(NestMgr.Instance.GetGroup(1)!.GetInfo(1)!.IsUnlock());
        Assert.True(PlayerMgr.Instance.MoveProxy!.IsFull());
        Assert.Contains(world.nestViews, n => n.moneyCtrl!.moneyList.Count == MoneyCtrl.MAX_COUNT);
        // A partly filled pile is required beside the full one above; the pattern shuts out empty
        // piles, which would otherwise count as below the maximum.
        Assert.Contains(world.nestViews, n => n.moneyCtrl!.moneyList.Count is > 0 and < MoneyCtrl.MAX_COUNT);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_unknown_scene_is_named_in_the_log_and_nothing_starts()
    {
        // Neither ads nor a start scene are set up, so an unknown name has to be turned down
        // before anything in the game is touched.
        Assert.Null(HudShowcase.Start("wheel"));

        // The message lists every known scene in order, so adding, renaming or moving one means
        // changing this text as well.
        Assert.Equal(["Unknown showcase wheel; known: hud, fly, offer, ad, boost, spin, offline, upgrade, world1, late, goals, achievements, statistics, help, feedback, pause, backups, restore"], Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_second_world_showcase_turns_a_new_save_into_a_game_standing_in_it()
    {
        SetUpAds(AdMode.Instant);
        StartScene.Create();
        var showcase = HudShowcase.Start("world1")!;
        StepUntil(() => showcase.IsFinished);

        var scene = Game.World.SceneMgr.Instance;
        Assert.Equal(1, scene.curView!.worldID);
        // Being in the second world means its view is switched on and the first world's is off;
        // worldID alone would not show that both were visible.
        Assert.True(scene.curView.item.ActiveSelf);
        Assert.False(scene.worlds[0].item.ActiveSelf);
        // The first three nests must be open and the fourth still locked, so unlocking too many
        // fails as surely as unlocking too few.
        Assert.Equal([true, true, true, false], scene.curView.nestViews.Take(4).Select(n => n.nestInfo!.IsUnlock()));
        Assert.True(WindowMgr.Instance.IsOpen<BattleWindow>());
        Assert.Empty(Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_second_world_showcase_leaves_a_save_under_way_in_its_own_world()
    {
        // One raised nest level in the first world marks the save as under way, with no cash
        // stored at all.
        Context.Store.SetInt("0_Nest_1_Lv", 2);
        SetUpAds(AdMode.Instant);
        StartScene.Create();
        var showcase = HudShowcase.Start("world1")!;
        StepUntil(() => showcase.IsFinished);

        Assert.Equal(0, Game.World.SceneMgr.Instance.curView!.worldID);
        // The fallback of -1 sets a deleted key apart from a changed level; either one would mean
        // the showcase had touched the player's save.
        Assert.Equal(2, Context.Store.TryGetInt("0_Nest_1_Lv", out var lv) ? lv : -1);
        Assert.Equal(["Showcase world1 needs a new save; this save is under way, so it stays in its own world."], Log.Messages(LogLevel.Warning));
    }
}

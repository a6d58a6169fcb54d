/*
 * Checks that the current world is stored and restored, and that an absent or unusable value leads
 * to the first world. A restart is played by building a second EngineContext on the same store and
 * running the launch again until the battle window opens. AssertShows then compares the scene,
 * nest lookup, camera and HUD with the expected world.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>The world the player is in survives a restart, with the camera and the HUD bound to it.</summary>
public sealed class CurrentWorldTests : GameTestBase
{
    private EngineContext? _restarted;

    private static SceneMgr Scene => SceneMgr.Instance;

    /// <summary>A new process on the same store, started up to the battle.</summary>
    private void Restart()
    {
        // Taken before the new context is built, because Current may then refer to that one.
        var store = EngineContext.Current.Store;
        _restarted?.Dispose();
        _restarted = new EngineContext(seed: 2, store);
        ContentCatalog.RegisterAll(_restarted.Resources);
        var launch = StartScene.Create();
        // Gives up after 600 frames without failing; AssertShows reports a launch that never
        // reached the battle.
        for (var i = 0; i < 600 && !(launch.LogicReady && WindowMgr.Instance.IsOpen<BattleWindow>()); i++)
            _restarted.Step(Frame);
    }

    private static void AssertShows(int worldID)
    {
        var shown = Scene.worlds[worldID];
        Assert.Same(shown, Scene.curView);
        // Exactly one world's object may be active, the shown one.
        Assert.All(Scene.worlds, w => Assert.Equal(w == shown, w.item.ActiveSelf));
        Assert.Same(shown.nestViews[0], Scene.GetNest(0));
        Assert.Same(shown.item.Transform, CameraMgr.Instance.ItemGO!.Transform.Parent);
        Assert.True(WindowMgr.Instance.IsOpen<BattleWindow>());
    }

    [Fact]
    public void A_restart_after_the_switch_shows_the_second_world()
    {
        // The save has to be in the store before the game starts and reads it.
        DemoSave.NextWorldPaid(Context.Store);
        StartGame();
        AssertShows(0);

        PlayerMsg.NextWorld.Post();
        StepSeconds(2.5f);
        AssertShows(1);
        Assert.Equal(1, LocalSave.GetInt(SceneMgr.CUR_WORLD_KEY, 0));

        Restart();
        AssertShows(1);
        // The second world's guns are the ones bought there.
        Assert.Equal(8, Scene.curView!.nestViews[0].nestInfo!.Lv);
    }

    /// <summary>
    /// No value, the first world itself, an index past the end and a negative one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Without_a_stored_second_world_the_game_starts_in_the_first(int? stored)
    {
        if (stored is { } id)
            Context.Store.SetInt(SceneMgr.CUR_WORLD_KEY, id);
        StartGame();
        StepUntil(() => WindowMgr.Instance.IsOpen<BattleWindow>());
        AssertShows(0);
    }

    public override void Dispose()
    {
        // The second context goes before the base class cleans up the first.
        _restarted?.Dispose();
        base.Dispose();
    }
}

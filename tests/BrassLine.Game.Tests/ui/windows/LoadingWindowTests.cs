/*
 * Checks how LoadingWindow shows progress and hands over to the next game state, both under the
 * full start-up and with only a UI root. StartScene.Create runs the launch that loads the tables,
 * while CreateUiRoot leaves the window to its own two-second limit or to LoadSceneMgr. The tests
 * step frames and read the window, GameStateMgr and the HUD. Marking the HUD's coin text after the
 * switch reveals a second one, which would overwrite the mark.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Meta;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Ui.Windows;

public sealed class LoadingWindowTests : GameTestBase
{
    // Each opening of the HUD writes the balance over this mark, so a mark that stays shows no second switch.
    private const string Mark = "seen";

    private static bool IsOpen => WindowMgr.Instance.IsOpen<LoadingWindow>();

    private static bool HudOpen => WindowMgr.Instance.IsOpen<BattleWindow>();

    /// <summary>
    /// Needs the HUD to exist, so call it only once HudOpen holds.
    /// </summary>
    private static void MarkHud() => BattleWindow.Instance!.coinText!.Value = Mark;

    private static bool HudMarked => BattleWindow.Instance!.coinText!.Value == Mark;

    [Fact]
    public void The_bar_follows_the_tables_and_start_up_closes_the_window_when_the_battle_starts()
    {
        var launch = StartScene.Create();
        Step();
        Assert.True(IsOpen);
        var window = LoadingWindow.Instance!;
        Assert.Same(UIRootTwoD.Instance!.systemCanvas, window.Transform.Parent);

        var seen = new List<float>();
        while (!launch.LogicReady)
        {
            // Progress is read before each frame, so the value at the moment LogicReady turns true
            // is not collected.
            seen.Add(window.Progress);
            Step();
        }

        // The window wakes in the frame start-up opened it and shows the bar from the next frame on.
        Assert.Equal([0f, 0.4f, 0.6f, 0.8f, 1f], seen.Select(p => MathF.Round(p, 3)));
        Assert.False(IsOpen);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.curState);
        Assert.True(HudOpen);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Without_a_start_up_running_the_window_switches_to_the_battle_after_two_seconds_once()
    {
        StartScene.CreateUiRoot();
        GameStateMgr.Instance.SwitchState(GameState.Loading);

        // 1.95 s stays just under the two-second limit, and the next 0.1 s passes it.
        StepSeconds(1.95f);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        StepSeconds(0.1f);

        Assert.Equal(GameState.Battle, GameStateMgr.Instance.curState);
        Assert.True(LoadingWindow.Instance!.complete && LoadingWindow.Instance.outTime);
        Assert.False(IsOpen);
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.True(HudOpen);
        MarkHud();
        // Longer than the limit itself, so a timer that started over would fire again within this
        // wait.
        StepSeconds(3f);
        Assert.True(HudMarked);
    }

    [Fact]
    public void When_the_tables_load_slowly_the_battle_waits_for_the_managers_and_starts_once()
    {
        // The delay has to be set before the launch is created, because the launch starts the
        // table loading.
        RefDataMgr.Instance.loadDelay = 1f;
        var launch = StartScene.Create();

        StepSeconds(2.5f);
        var window = LoadingWindow.Instance!;
        // At 2.5 s the window's time has run out, yet it stays open in the Loading state: the
        // limit alone does not start the battle while the launch is unfinished.
        Assert.True(window.outTime);
        Assert.True(IsOpen);
        Assert.False(HudOpen);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);

        StepUntil(() => launch.LogicReady, maxFrames: 300);
        Assert.True(HudOpen);
        MarkHud();
        StepSeconds(1f);

        Assert.Equal(GameState.Battle, GameStateMgr.Instance.curState);
        Assert.False(IsOpen);
        Assert.True(HudMarked);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_scene_load_drives_the_bar_and_the_windows_survive_the_scene_change()
    {
        StartScene.CreateUiRoot();
        Context.Resources.Register("Scene/Menu", new Prefab("Menu", () => new GameObject("MenuRoot")));

        LoadSceneMgr.Instance.LoadScene("Menu", GameState.GameOver, syn: false);
        Step(5);
        // Five frames in, the load is still under way and the bar stands at half, compared to
        // three decimals.
        Assert.Equal(0.5f, LoadingWindow.Instance!.Progress, 3);
        StepUntil(() => GameStateMgr.Instance.curState == GameState.GameOver);
        Step();

        Assert.False(IsOpen);
        Assert.True(WindowMgr.Instance.IsOpen<GameOverWindow>());
        // The window was made before the scene change and must outlive it, while the new scene's
        // root is present.
        Assert.False(LoadingWindow.Instance.IsDestroyed);
        Assert.NotNull(Context.Scene.Find("MenuRoot"));
    }
}

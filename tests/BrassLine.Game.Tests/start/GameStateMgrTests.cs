/*
 * Checks how the game's state changes, directly through GameStateMgr and as part of loading a
 * scene with LoadSceneMgr. A load first switches to Loading and then to the state it was given,
 * over several frames or within the call, depending on syn.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Start;

namespace BrassLine.Game.Tests.Start;

public sealed class GameStateMgrTests : GameTestBase
{
    [Fact]
    public void An_undefined_state_is_logged_and_becomes_current()
    {
        // A known state first, so that preState has a definite value to be compared with. The
        // undefined value is logged as an error but not refused.
        GameStateMgr.Instance.SwitchState(GameState.Main);
        GameStateMgr.Instance.SwitchState((GameState)9);

        Assert.Equal(((GameState)9, GameState.Main), (GameStateMgr.Instance.curState, GameStateMgr.Instance.preState));
        Assert.Contains((LogLevel.Error, "Undefined:9"), Log.Lines);
    }

    [Fact]
    public void Loading_a_scene_reports_progress_each_frame_then_replaces_the_scene_and_switches_state()
    {
        // LoadScene("Menu") finds its prefab under this path, the name with Scene/ in front.
        Context.Resources.Register("Scene/Menu", new Prefab("Menu", () => new GameObject("MenuRoot")));
        var kept = new GameObject("kept");
        kept.DontDestroyOnLoad();
        var dropped = new GameObject("dropped");
        var progress = new List<float>();
        Send.RegisterMsg(SendType.LoadingProgress, args => progress.Add((float)args[0]));

        LoadSceneMgr.Instance.LoadScene("Menu", GameState.GameOver, syn: false);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        StepUntil(() => GameStateMgr.Instance.curState == GameState.GameOver);
        Step();

        Assert.Equal(10, progress.Count);
        Assert.Equal(0f, progress[0]);
        // Each report is higher than the one before and stays below 1, so a listener must not wait
        // for a full 1 to know that loading is over.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First < p.Second && p.Second < 1f));
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(Context.Scene.Find("MenuRoot"));
    }

    [Fact]
    public void A_synchronous_load_switches_at_once_and_a_missing_scene_is_logged()
    {
        // No frame is stepped afterwards: Loading and Main both pass within this call, and even a
        // scene that cannot be found does not hold up the switch.
        LoadSceneMgr.Instance.LoadScene("Nowhere", GameState.Main, syn: true);

        Assert.Equal((GameState.Main, GameState.Loading), (GameStateMgr.Instance.curState, GameStateMgr.Instance.preState));
        Assert.Contains((LogLevel.Error, "Failed LoadScene Nowhere"), Log.Lines);
    }
}

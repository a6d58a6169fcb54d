/*
 * Drives the state manager through its states and checks after each switch, from the main state
 * on, that the open list holds just the window of that state and none after None.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using BrassLine.Game.App.Start;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

public sealed class StateWindowTests : GameTestBase
{
    /// <summary>
    /// Windows are parented to the root's canvases, so the root must exist before the first switch.
    /// </summary>
    public StateWindowTests() => StartScene.CreateUiRoot();

    [Fact]
    public void Each_state_opens_its_window_and_closes_the_others()
    {
        var states = GameStateMgr.Instance;
        var windows = WindowMgr.Instance;

        states.SwitchState(GameState.Loading);
        states.SwitchState(GameState.Main);
        Assert.Equal(["MainWindow"], windows.openList);

        // The click handler itself must switch to Battle; the test makes no switch here.
        MainWindow.Instance!.Transform.Find("Root/btnPlay")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(GameState.Battle, states.curState);
        Assert.Equal(["BattleWindow"], windows.openList);

        states.SwitchState(GameState.GameOver);
        Assert.Equal(["GameOverWindow"], windows.openList);
        states.SwitchState(GameState.None);
        Assert.Empty(windows.openList);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }
}

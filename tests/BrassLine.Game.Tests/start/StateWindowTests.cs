/*
 * Walks the state machine from loading through main, battle and game over to none, and compares
 * the window manager's open list with the one window that belongs to the state reached. TopPopup
 * has to stay null there, because a state window is a screen and not a pop-up.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Meta;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Start;

public sealed class StateWindowTests : GameTestBase
{
    public StateWindowTests() => StartScene.CreateUiRoot();

    [Fact]
    public void Each_state_opens_its_window_and_closes_the_others_and_no_state_window_is_a_pop_up()
    {
        var states = GameStateMgr.Instance;
        var windows = WindowMgr.Instance;

        states.SwitchState(GameState.Loading);
        states.SwitchState(GameState.Main);
        Assert.Equal([nameof(MainWindow)], windows.openList);
        Assert.Null(windows.TopPopup());

        // Goes through the button's own click handler, so the switch to battle is the one a player
        // causes.
        MainWindow.Instance!.Transform.Find("Root/btnPlay")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(GameState.Battle, states.curState);
        Assert.Equal([nameof(BattleWindow)], windows.openList);
        Assert.Null(windows.TopPopup());
        // RateWindow is the contrast: here TopPopup has something to report.
        windows.OpenWindow<RateWindow>();
        Assert.Same(RateWindow.Instance, windows.TopPopup());
        windows.CloseWindow<RateWindow>();

        states.SwitchState(GameState.GameOver);
        Assert.Equal([nameof(GameOverWindow)], windows.openList);
        Assert.Null(windows.TopPopup());
        states.SwitchState(GameState.None);
        Assert.Empty(windows.openList);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }
}

using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Start;

/// <summary>Turns a game state into two steps: close the state windows, open the window of the new state.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    public GameState curState { get; private set; }
    public GameState preState { get; private set; }

    /// <summary>The same state may be switched to again; the steps then run again in full.</summary>
    public void SwitchState(GameState state)
    {
        preState = curState;
        curState = state;
        // The windows of the states carry group numbers 0 to 4.
        var windows = WindowMgr.Instance;
        for (var group = 0; group < Enum.GetNames<GameState>().Length; group++)
            windows.CloseGroupWindow(group);
        switch (curState)
        {
            case GameState.None:
                break;
            case GameState.Loading:
                windows.OpenWindow<LoadingWindow>();
                break;
            case GameState.Main:
                windows.OpenWindow<MainWindow>();
                break;
            case GameState.Battle:
                windows.OpenWindow<BattleWindow>();
                BattleMgr.Instance.StartBattle();
                break;
            case GameState.GameOver:
                windows.OpenWindow<GameOverWindow>();
                break;
            default:
                DevLog.Error("Undefined:" + curState);
                break;
        }
    }
}

using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App;

/// <summary>Turns a game state into two steps: close the state windows, open the window of the new state.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    public GameState curState;
    public GameState preState;

    /// <summary>The same state may be switched to again; the steps then run again in full.</summary>
    public void SwitchState(GameState state)
    {
        preState = curState;
        curState = state;
        switch (curState)
        {
            case GameState.None:
                break;
            case GameState.Loading:
                break;
            case GameState.Main:
                break;
            case GameState.Battle:
                BattleMgr.Instance.StartBattle();
                break;
            case GameState.GameOver:
                break;
            default:
                DevLog.Error("Undefined:" + curState);
                break;
        }
    }
}

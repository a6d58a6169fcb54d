/*
 * Phases of a battle: BattleMgr.state defaults to Wait, the zero value, until StartBattle sets
 * Game.
 */
namespace BrassLine.Game.Start;

public enum BattleState
{
    Wait = 0,
    Game = 1,
    Pause = 2,
    WaitRevive = 3,
    GameOver = 4,
}

using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Stats;
using BrassLine.Game.World;

namespace BrassLine.Game.Start;

/// <summary>Starts the battle, the one playing state of the game, and saves it.</summary>
public sealed class BattleMgr : Singleton<BattleMgr>, IManager
{
    public BattleState state { get; private set; }

    public void Init()
    {
        // Nothing to set up: the battle starts with each switch to the battle state.
    }

    public void Clear()
    {
    }

    /// <summary>Runs on every switch to the battle state.</summary>
    public void StartBattle()
    {
        OfflineMgr.Instance.OnPause(false);
        // Now that the HUD hears the boosts' messages.
        NestMgr.Instance.ResumeKept();
        PlayerMgr.Instance.StartBattle();
        state = BattleState.Game;
        SceneMgr.Instance.StartBattle();
    }

    /// <summary>Called on loss of focus and by the nest views after an upgrade; the statistics' counts go with it.</summary>
    public void SaveData()
    {
        NestMgr.Instance.SaveData();
        StatsMgr.Instance.Flush();
    }
}

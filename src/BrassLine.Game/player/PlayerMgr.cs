namespace BrassLine.Game.Player;

/// <summary>The player character and its steering.</summary>
public sealed class PlayerMgr : App.Singleton<PlayerMgr>
{
    public void Init()
    {
    }

    /// <summary>Per-frame step, called by the start-up component.</summary>
    public void OnUpdate()
    {
    }

    /// <summary>Called when the battle starts.</summary>
    public void StartBattle()
    {
    }
}

namespace BrassLine.Game.World;

/// <summary>Builds both worlds and answers shooting, collecting and the world switch.</summary>
public sealed class SceneMgr : App.Singleton<SceneMgr>
{
    public void Init()
    {
    }

    /// <summary>Per-frame step, called by the start-up component.</summary>
    public void OnUpdate()
    {
    }

    /// <summary>Called when the battle starts: refreshes the worlds.</summary>
    public void StartBattle()
    {
    }
}

namespace BrassLine.Game.World;

/// <summary>Builds both worlds and answers shooting, collecting and the world switch.</summary>
public sealed class SceneMgr : App.Singleton<SceneMgr>
{
    /// <summary>The world shown now.</summary>
    public WorldView? curView;

    /// <summary>The 2-second lock shared by money collection and the world switch.</summary>
    public bool moneyCD;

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

namespace BrassLine.Game.Economy;

/// <summary>Nest records of both worlds and the timed boosts.</summary>
public sealed class NestMgr : App.Singleton<NestMgr>
{
    public void Init()
    {
    }

    /// <summary>Per-frame step, called by the start-up component.</summary>
    public void OnUpdate()
    {
    }

    /// <summary>Writes the nest progress; called on loss of focus.</summary>
    public void SaveData()
    {
    }
}

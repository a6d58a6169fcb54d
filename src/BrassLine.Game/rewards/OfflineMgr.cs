namespace BrassLine.Game.Rewards;

/// <summary>Offline earnings measured from the time away.</summary>
public sealed class OfflineMgr : App.Singleton<OfflineMgr>
{
    public void Init()
    {
    }
}

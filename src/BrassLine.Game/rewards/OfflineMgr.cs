namespace BrassLine.Game.Rewards;

/// <summary>Offline earnings measured from the time away.</summary>
public sealed class OfflineMgr : App.Singleton<OfflineMgr>
{
    public void Init()
    {
    }

    /// <summary>Focus change: true when the game goes to the background.</summary>
    public void OnPause(bool pause)
    {
    }
}

namespace BrassLine.Game.Staff;

/// <summary>The player upgrades bought at the manager area.</summary>
public sealed class ManagerMgr : App.Singleton<ManagerMgr>
{
    public void Init()
    {
    }
}

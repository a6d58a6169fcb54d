namespace BrassLine.Game.Staff;

/// <summary>Hired-worker records of both worlds.</summary>
public sealed class HRMgr : App.Singleton<HRMgr>
{
    public void Init()
    {
    }
}

namespace BrassLine.Game.Rewards;

/// <summary>The spin wheel's state; lives on a scene object for its timers.</summary>
public sealed class SpinMgr : App.SingletonComponent<SpinMgr>
{
    public void Init()
    {
    }
}

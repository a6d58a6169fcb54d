namespace BrassLine.Game.Rewards;

/// <summary>Reward amounts that ads and the fly reward pay out.</summary>
public sealed class ADRewardMgr : App.Singleton<ADRewardMgr>
{
    public void Init()
    {
    }
}

using BrassLine.Game.Economy;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Publisher;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

/// <summary>A started game with its HUD open; ads answer at once unless a test says otherwise.</summary>
public abstract class HudTestBase : PublisherTestBase
{
    protected BattleWindow Hud => BattleWindow.Instance!;
    protected FlyRewardProxy Fly => Hud.flyReward!;

    protected BattleWindow StartHud(AdMode ads = AdMode.Instant)
    {
        SetUpAds(ads);
        StartGame();
        Assert.True(Hud.hasOpen);
        return Hud;
    }

    /// <summary>The first nest earns 2.75 cash per second.</summary>
    protected static void UnlockFirstNest() => NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Unlock();

    protected static T Child<T>(BaseWindow window, string path) where T : class =>
        window.Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException("No " + path);
}

/*
 * Checks when the money of a collected bundle reaches the balance. Collecting empties the nest's
 * pile at once, but cash and coins are paid later, as each bundle reaches the player after a
 * burst, a pause and a homing flight. The tests cover that flight at several frame times, a bundle
 * thrown out of the world, and the tutorial step that the first arrival completes.
 */
using System.Numerics;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Effects;
using BrassLine.Game.Player;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Tests.Effects;

public sealed class MoneyFlightTests : NestTestBase
{
    /// <summary>
    /// The pool has no entry under this name until one is made, so a missing key counts as not
    /// pooled.
    /// </summary>
    private static bool InPool(MoneyShowProxy bundle) =>
        ObjectPool.Instance.poolDic.TryGetValue(MoneyShowProxy.POOL_NAME, out var idle) && idle.Contains(bundle.GameObject);

    // Frame times from steady play to a stalling device: a long frame must not carry a bundle past the player.
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Collected_bundle_pays_its_cash_and_coins_when_it_reaches_the_player(float dt)
    {
        StartWorld();
        var bundle = LandBundles(Nest(0), 10)[0];
        var (cash, coins) = (Cash, Coins);

        Nest(0).CollectMoney();
        Assert.Empty(Nest(0).moneyCtrl!.moneyList);
        // The burst takes this half second, and nothing may be paid during it.
        Run(0.5f, dt);
        Assert.Equal((cash, coins), (Cash, Coins));

        var seconds = 0f;
        // The cap of 5 s turns a bundle that never arrives into a failed assert instead of an
        // endless loop.
        while (!InPool(bundle) && seconds < 5f)
        {
            Context.Step(dt);
            seconds += dt;
        }
        Assert.True(InPool(bundle), $"The bundle never arrived; it is at {bundle.Transform.Position}.");
        Assert.Equal((cash + 10, coins + 5), (Cash, Coins));
        Assert.False(bundle.GameObject.ActiveSelf);
        Assert.Same(ObjectPool.Instance.PoolTrans, bundle.Transform.Parent);
        // After the burst: a 0.1 s pause and 0.6 s of homing, give or take a frame each.
        Assert.InRange(seconds, 0.7f - dt, 0.7f + 2 * dt);

        // Another second with the balance unchanged shows that the bundle paid once.
        Run(1f, dt);
        Assert.Equal((cash + 10, coins + 5), (Cash, Coins));
    }

    [Fact]
    public void Bundle_that_left_the_world_pays_cash_and_coins_at_the_player_and_is_gone()
    {
        StartWorld();
        var bundle = LandBundles(Nest(0), 10)[0];
        var (cash, coins) = (Cash, Coins);
        Nest(0).CollectMoney();
        // Out here the bundle pays in the next step and is destroyed, not pooled as after a normal
        // arrival.
        bundle.Transform.Position = new Vector3(1000.5f, 0f, 0f);
        Step();
        Assert.Equal((cash + 10, coins + 5), (Cash, Coins));
        Assert.True(bundle.GameObject.IsDestroyed);
    }

    [Fact]
    public void First_bundle_home_in_the_collecting_step_moves_the_tutorial_on_once_and_points_to_the_gym()
    {
        StartWorld();
        TutorialMgr.Instance.ChangeTutorial(TutorialType.ColletMoney);
        LandBundles(Nest(0), 10, count: 3);
        Nest(0).CollectMoney();
        StepSeconds(3f);

        Assert.Equal((int)TutorialType.ToGYM, TutorialMgr.Instance.TutorialID);
        // Three bundles of 10 on top of the 400 the game starts with; all three arrive, yet the
        // tutorial has moved on by one stage.
        Assert.Equal(30 + 400, Cash);
        var gym = World.managerAreaView!.Transform.Position + new Vector3(-4.5f, 0f, 0f);
        Assert.Equal(gym, PlayerMgr.Instance.MoveProxy!.targetTipPos);
    }
}

using System.Numerics;
using BrassLine.Content;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>
/// A new player's first loop on the real content, steered only through the joystick calls: buy the first nest,
/// fetch bullets, sell them, collect the cash, upgrade the nest, and find it all again after a restart.
/// </summary>
public sealed class ProductionLoopTests : NestTestBase
{
    private EngineContext? _restarted;

    private static int Tutorial => TutorialMgr.Instance.TutorialID;

    private Vector3 PickUpSpot => Machine.saveTransform!.Position + new Vector3(4f, 0f, -0.71f);

    private static Vector3 CentreOf(Collider volume) => volume.Bounds.Center;

    /// <summary>What each 0.1 s tick takes while the player stands still, until <paramref name="done"/>.</summary>
    private List<double> PayTicks(Func<bool> done)
    {
        var ticks = new List<double>();
        for (var i = 0; i < 400 && !done(); i++)
        {
            var before = Cash;
            for (var frame = 0; frame < 30 && Cash == before && !done(); frame++)
                Step();
            Assert.True(Cash != before || done(), $"No tick at level {Nest(0).nestInfo!.Lv} with {Cash} cash; the player stands at {PlayerPos}.");
            ticks.Add(before - Cash);
        }
        return ticks;
    }

    [Fact]
    public void New_player_buys_the_first_nest_sells_bullets_collects_the_cash_upgrades_and_finds_it_all_after_a_restart()
    {
        StartWorld();
        var nest = Nest(0);
        Assert.Equal(400, Cash);
        Assert.Equal((int)TutorialType.UnlockNest, Tutorial);

        // Buy: 400 in ticks of 40 while standing still on the lock pad.
        WalkTo(CentreOf(nest.GetComponent<BoxCollider>()!));
        Assert.Equal(Enumerable.Repeat(40.0, 10), PayTicks(() => nest.nestInfo!.IsUnlock()));
        Assert.Equal(0, Cash);
        Assert.Equal((int)TutorialType.PickUpEgg, Tutorial);

        // Fetch bullets from the machine.
        StepUntil(() => Machine.productList.Count >= 6, 60 * 60);
        WalkTo(PickUpSpot);
        StepUntil(() => Carrier.IsFull(), 120);
        Assert.Equal(6, Carrier.productList.Count);
        Assert.Equal((int)TutorialType.ToSale, Tutorial);

        // Sell: one bullet every 0.1 s into the sale area, each priced at the nest's bullet price.
        var shots = RecordShots();
        var area = nest.saleAreaView!;
        var drops = new List<double>();
        var lying = 0;
        void CountDrops()
        {
            if (area.productList.Count > lying)
                drops.Add(Context.Clock.Time);
            lying = area.productList.Count;
        }
        WalkTo(area.Transform.Position, eachFrame: CountDrops);
        for (var frame = 0; frame < 120 && drops.Count < 6; frame++)
        {
            Step();
            CountDrops();
        }
        Assert.Equal(6, drops.Count);
        Assert.All(drops.Zip(drops.Skip(1)), pair => Assert.Equal(0.1, pair.Second - pair.First, Frame + 1e-4));
        var lastDrop = drops[^1];
        Assert.True(Carrier.IsEmpty());
        Assert.All(area.productList, bullet => Assert.Equal(6.0, bullet.price));
        Assert.Equal((int)TutorialType.ColletMoney, Tutorial);

        // The first shot 2 s after the last drop, then one a second; each lands a bundle in the next slot.
        StepUntil(() => shots.Count == 6, 60 * 8);
        // Within a frame or two: the timer drops whatever a frame overshoots its interval by.
        Assert.Equal(2.0, shots[0].Time - lastDrop, 2 * Frame);
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(1.0, pair.Second.Time - pair.First.Time, 2 * Frame));
        StepSeconds(1f);
        var pile = nest.moneyCtrl!.moneyList;
        Assert.Equal(6, pile.Count);
        for (var i = 0; i < pile.Count; i++)
        {
            Assert.True(Vector3.Distance(MoneyCtrl.SlotPosition(i), pile[i].Transform.LocalPosition) < 1e-4f);
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, pile[i].Transform.LocalRotation)) > 0.99999f);
        }

        // Collect: the cash and coins arrive with the bundles, and the pile is locked for 2 s.
        var bundles = pile.Select(b => b.GetComponent<MoneyShowProxy>()!).ToList();
        WalkTo(CentreOf(nest.moneyRootGO!.GetComponent<BoxCollider>()!));
        StepUntil(() => pile.Count == 0, 60);
        Assert.True(SceneMgr.Instance.moneyCD);
        Assert.Equal((0.0, 0.0), (Cash, Coins));
        StepUntil(() => bundles.All(b => !b.GameObject.ActiveSelf), 120);
        Assert.Equal((36.0, 30.0), (Cash, Coins));
        Assert.Equal((int)TutorialType.ToGYM, Tutorial);
        StepSeconds(2f);
        Assert.False(SceneMgr.Instance.moneyCD);

        // Upgrade: a sixth of the price per tick; gun parts at levels 5 and 10.
        CurrencyMgr.Instance.AddCoin(3000);
        WalkTo(nest.nestUI!.upgradeTr!.Position);
        Assert.Equal([7.0, 7, 7, 7, 7, 5], PayTicks(() => nest.nestInfo!.Lv == 2));
        Assert.Equal([13.0, 13, 13, 13, 13, 13, 2], PayTicks(() => nest.nestInfo!.Lv == 3));
        PayTicks(() => nest.nestInfo!.Lv == 5);
        Assert.Equal(1, nest.stepModelList.Count(p => p.GameObject.ActiveSelf));
        PayTicks(() => nest.nestInfo!.Lv == 10);
        Assert.Equal(2, nest.stepModelList.Count(p => p.GameObject.ActiveSelf));
        var cash = Cash;
        var coins = Coins;
        Send.SendMsg(SendType.CtrlUp);

        // Restart on the same store.
        var store = Context.Store;
        _restarted = new EngineContext(seed: 2, store);
        ContentCatalog.RegisterAll(_restarted.Resources);
        var launch = StartScene.Create();
        for (var i = 0; i < 600 && !launch.LogicReady; i++)
            _restarted.Step(Frame);
        var again = SceneMgr.Instance.curView!.nestViews[0];
        Assert.Equal(10, again.nestInfo!.Lv);
        Assert.Equal(2, again.stepModelList.Count(p => p.GameObject.ActiveSelf));
        Assert.True(again.nestModel!.ActiveSelf);
        Assert.Equal((cash, coins), (CurrencyMgr.Instance.Cash, CurrencyMgr.Instance.ProductCoin));
        Assert.Equal((int)TutorialType.ToGYM, TutorialMgr.Instance.TutorialID);
        Assert.False(SceneMgr.Instance.curView.nestViews[1].nestInfo!.IsUnlock());
    }

    public override void Dispose()
    {
        _restarted?.Dispose();
        base.Dispose();
    }
}

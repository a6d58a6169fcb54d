/*
 * Plays one long scene in which every step builds on the state the earlier ones left: cash,
 * carried bullets, tutorial stage and nest level. The steps share locals such as nest, shots,
 * drops and bundles, which one step fills and later ones read, so their order matters. PayTicks
 * measures payments by watching the cash balance fall while the player stands on a pad. At the end
 * a second engine context is started on the first one's store, and the saved progress is compared
 * with what was noted before.
 */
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
    /// <summary>
    /// Kept in a field so that Dispose can release the second engine even when an assertion after
    /// the restart fails.
    /// </summary>
    private EngineContext? _restarted;

    private static int Tutorial => TutorialMgr.Instance.TutorialID;

    /// <summary>
    /// A fixed offset from the machine's stack, worked out anew at each read.
    /// </summary>
    private Vector3 PickUpSpot => Machine.saveTransform!.Position + new Vector3(4f, 0f, -0.71f);

    private static Vector3 CentreOf(Collider volume) => volume.Bounds.Center;

    /// <summary>What each 0.1 s tick takes while the player stands still, until <paramref name="done"/>.</summary>
    private List<double> PayTicks(Func<bool> done)
    {
        // Each entry is the fall in cash between two changes of the balance. The limits, 400
        // entries and 30 frames of waiting for each, turn a stalled payment into a failure with a
        // message instead of an endless loop.
        var ticks = new List<double>();
        for (var i = 0; i < 400 && !done(); i++)
        {
            var before = Cash;
            for (var frame = 0; frame < 30 && Cash == before && !done(); frame++)
                Step();
            // Running out of frames is acceptable only if the goal was reached meanwhile.
            Assert.True(Cash != before || done(), $"No tick at level {Nest(0).nestInfo!.Lv} with {Cash} cash; the player stands at {PlayerPos}.");
            ticks.Add(before - Cash);
        }
        return ticks;
    }

    [Fact]
    public void New_player_buys_the_first_nest_sells_bullets_collects_the_cash_upgrades_and_finds_it_all_after_a_restart()
    {
        var scene = NewScene();
        NestView nest = null!;
        // The null values are placeholders until the steps below assign them; the lambdas capture
        // the variables, not their values at this point.
        List<(double Time, object Model)> shots = null!;
        var drops = new List<double>();
        List<MoneyShowProxy> bundles = null!;
        double cash = 0, coins = 0;

        scene.AddStep("start the first world", () =>
        {
            StartWorld();
            nest = Nest(0);
        });
        scene.AddAssert("a new player has 400 cash and the tutorial asks for the first nest", () =>
        {
            Assert.Equal(400, Cash);
            Assert.Equal((int)TutorialType.UnlockNest, Tutorial);
        });

        scene.AddStep("walk onto the lock pad", () => WalkTo(CentreOf(nest.GetComponent<BoxCollider>()!)));
        scene.AddAssert("standing still buys the nest for 400 in ticks of 40", () =>
        {
            // Ten ticks of 40 make up the price of 400, exactly the starting cash, so the balance
            // must end at zero.
            Assert.Equal(Enumerable.Repeat(40.0, 10), PayTicks(() => nest.nestInfo!.IsUnlock()));
            Assert.Equal(0, Cash);
            Assert.Equal((int)TutorialType.PickUpEgg, Tutorial);
        });

        scene.AddUntilStep("the machine stacks six bullets", () => Machine.productList.Count >= 6, 60 * 60);
        scene.AddStep("walk to the machine", () => WalkTo(PickUpSpot));
        scene.AddUntilStep("the player's stack fills up", () => Carrier.IsFull(), 120);
        scene.AddAssert("six bullets are carried and the tutorial points to the sale area", () =>
        {
            Assert.Equal(6, Carrier.productList.Count);
            Assert.Equal((int)TutorialType.ToSale, Tutorial);
        });

        scene.AddStep("walk to the sale area and unload", () =>
        {
            // Recording has to start before the first bullet is dropped, or an early shot would be
            // missing from the list.
            shots = RecordShots();
            var area = nest.saleAreaView!;
            var lying = 0;
            // Notes the time whenever the number of lying bullets has grown since the last frame.
            // The last count follows the pile down as well, so a drop after a shot is still seen
            // as growth.
            void CountDrops()
            {
                if (area.productList.Count > lying)
                    drops.Add(Context.Clock.Time);
                lying = area.productList.Count;
            }
            // Bullets can start landing before the walk ends, so drops are counted during the walk
            // and then for up to 120 frames more.
            WalkTo(area.Transform.Position, eachFrame: CountDrops);
            for (var frame = 0; frame < 120 && drops.Count < 6; frame++)
            {
                Step();
                CountDrops();
            }
        });
        scene.AddAssert("one bullet lands every 0.1 s, each priced at the nest's bullet price", () =>
        {
            Assert.Equal(6, drops.Count);
            // Zipping the list with itself shifted by one pairs neighbours: six drops give five
            // gaps. A drop is only seen at a frame's end, hence the tolerance of one frame.
            Assert.All(drops.Zip(drops.Skip(1)), pair => Assert.Equal(0.1, pair.Second - pair.First, Frame + 1e-4));
            Assert.True(Carrier.IsEmpty());
            Assert.All(nest.saleAreaView!.productList, bullet => Assert.Equal(6.0, bullet.price));
            Assert.Equal((int)TutorialType.ColletMoney, Tutorial);
        });

        scene.AddUntilStep("the nest fires all six", () => shots.Count == 6, 60 * 8);
        scene.AddAssert("the first shot comes 2 s after the last drop, then one a second", () =>
        {
            // Within a frame or two: the timer drops whatever a frame overshoots its interval by.
            Assert.Equal(2.0, shots[0].Time - drops[^1], 2 * Frame);
            Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(1.0, pair.Second.Time - pair.First.Time, 2 * Frame));
        });
        scene.AddStep("wait a second", () => StepSeconds(1f));
        scene.AddAssert("each shot landed a bundle in the next slot of the pile", () =>
        {
            var pile = nest.moneyCtrl!.moneyList;
            Assert.Equal(6, pile.Count);
            for (var i = 0; i < pile.Count; i++)
            {
                Assert.True(Vector3.Distance(MoneyCtrl.SlotPosition(i), pile[i].Transform.LocalPosition) < 1e-4f);
                // A quaternion and its negative describe the same rotation, so the absolute value
                // of the dot product is compared; near 1 means unrotated.
                Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, pile[i].Transform.LocalRotation)) > 0.99999f);
            }
        });

        scene.AddStep("walk onto the pile", () =>
        {
            // The bundles are noted before the walk because picking up empties moneyList, and
            // later steps need them to see when each one has arrived.
            bundles = nest.moneyCtrl!.moneyList.Select(b => b.GetComponent<MoneyShowProxy>()!).ToList();
            WalkTo(CentreOf(nest.moneyRootGO!.GetComponent<BoxCollider>()!));
        });
        scene.AddUntilStep("the pile is picked up", () => nest.moneyCtrl!.moneyList.Count == 0, 60);
        scene.AddAssert("the pile is locked and nothing is paid before the bundles arrive", () =>
        {
            Assert.True(SceneMgr.Instance.moneyCD);
            Assert.Equal((0.0, 0.0), (Cash, Coins));
        });
        // A bundle that has reached the player is switched off, which is the sign waited for here.
        scene.AddUntilStep("every bundle reaches the player", () => bundles.All(b => !b.GameObject.ActiveSelf), 120);
        scene.AddAssert("the cash and coins arrived with the bundles and the tutorial points to the gym", () =>
        {
            // Six bullets at a price of 6 give 36 cash, and the same six bundles bring 5 coins
            // each, 30 in all.
            Assert.Equal((36.0, 30.0), (Cash, Coins));
            Assert.Equal((int)TutorialType.ToGYM, Tutorial);
        });
        scene.AddStep("wait two seconds", () => StepSeconds(2f));
        scene.AddAssert("the pile is unlocked again", () => Assert.False(SceneMgr.Instance.moneyCD));

        scene.AddStep("get 3000 coins and walk onto the upgrade pad", () =>
        {
            // The 36 cash in hand would not even cover level 2, which costs 40. The amount goes to
            // the balance that PayTicks reads as Cash.
            CurrencyMgr.Instance.AddCoin(3000);
            WalkTo(nest.nestUI!.upgradeTr!.Position);
        });
        scene.AddAssert("each tick pays a sixth of the price, levels 2 and 3", () =>
        {
            // A sixth of 40 is 6.67, paid as 7: five ticks make 35 and the last takes the missing
            // 5. For level 3 a sixth of 80 is 13.33, paid as 13: six ticks make 78 and the last
            // takes 2.
            Assert.Equal([7.0, 7, 7, 7, 7, 5], PayTicks(() => nest.nestInfo!.Lv == 2));
            Assert.Equal([13.0, 13, 13, 13, 13, 13, 2], PayTicks(() => nest.nestInfo!.Lv == 3));
        });
        // PayTicks serves only to let time pass here; its list is dropped.
        scene.AddStep("stay until level 5", () => PayTicks(() => nest.nestInfo!.Lv == 5));
        scene.AddAssert("the gun shows its first part", () => Assert.Equal(1, nest.stepModelList.Count(p => p.GameObject.ActiveSelf)));
        scene.AddStep("stay until level 10", () => PayTicks(() => nest.nestInfo!.Lv == 10));
        scene.AddAssert("the gun shows its second part", () => Assert.Equal(2, nest.stepModelList.Count(p => p.GameObject.ActiveSelf)));
        scene.AddStep("lift the finger", () =>
        {
            // Both balances are noted while the first game is still the current one, since the
            // static getters are read again after the restart.
            cash = Cash;
            coins = Coins;
            Send.SendMsg(SendType.CtrlUp);
        });

        scene.AddStep("start the game again on the same store", () =>
        {
            var store = Context.Store;
            // Only the store is handed over, so whatever the second game knows must have been
            // saved. Its content has to be registered before the start scene is created.
            _restarted = new EngineContext(seed: 2, store);
            ContentCatalog.RegisterAll(_restarted.Resources);
            var launch = StartScene.Create();
            // The new context is stepped directly, for at most 600 frames; Step() would not name
            // the context meant here.
            for (var i = 0; i < 600 && !launch.LogicReady; i++)
                _restarted.Step(Frame);
        });
        scene.AddAssert("the nest, its gun parts, the balances and the tutorial step are all there again", () =>
        {
            // The view is fetched again because the local nest still refers to the first game's
            // object.
            var again = SceneMgr.Instance.curView!.nestViews[0];
            Assert.Equal(10, again.nestInfo!.Lv);
            Assert.Equal(2, again.stepModelList.Count(p => p.GameObject.ActiveSelf));
            Assert.True(again.nestModel!.ActiveSelf);
            Assert.Equal((cash, coins), (CurrencyMgr.Instance.Cash, CurrencyMgr.Instance.ProductCoin));
            Assert.Equal((int)TutorialType.ToGYM, TutorialMgr.Instance.TutorialID);
            Assert.False(SceneMgr.Instance.curView.nestViews[1].nestInfo!.IsUnlock());
        });
        scene.Run();
    }

    public override void Dispose()
    {
        // Still null if the test ended before the restart.
        _restarted?.Dispose();
        base.Dispose();
    }
}

/*
 * Covers the pile of money bundles beside a nest: where bundles land, what they are worth, what
 * happens at the limit of 140 and the sign that marks a full pile. A bundle is made by setting
 * curCoin and calling AddTargetCount, which puts it in moneyList at once; it then flies from the
 * gun to its slot over later frames. CollectMoney empties the list immediately, though the
 * bundles' objects take longer to leave.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Effects;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class MoneyPileTests : NestTestBase
{
    /// <summary>
    /// A layer holds 14 bundles: seven along X, 0.6 apart, in two rows 1.3 apart on Z. Layers rise
    /// by 0.2; the lowest is not turned, and the cases above it show -20 degrees on odd layers and
    /// 20 on an even one. Bundle 139 = 9 * 14 + 13 is the last of layer 9, so it lies at y = 1.8, x
    /// = 3.6 and z = 1.3, turned -20.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f, 0f)]
    [InlineData(6, 3.6f, 0f, 0f, 0f)]
    [InlineData(7, 0f, 0f, 1.3f, 0f)]
    [InlineData(13, 3.6f, 0f, 1.3f, 0f)]
    [InlineData(14, 0f, 0.2f, 0f, -20f)]
    [InlineData(28, 0f, 0.4f, 0f, 20f)]
    [InlineData(139, 3.6f, 1.8f, 1.3f, -20f)]
    public void Bundle_n_lands_in_its_slot_turned_to_its_layer(int n, float x, float y, float z, float yaw)
    {
        StartWorld();
        var bundle = LandBundles(Nest(0), 6, n + 1)[n];

        var tf = bundle.Transform;
        Assert.Same(Nest(0).moneyRootGO!.Transform, tf.Parent);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), tf.LocalPosition) < 1e-4f, $"Bundle {n} lies at {tf.LocalPosition}.");
        var expected = Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, tf.LocalRotation)) > 0.99999f, $"Bundle {n} is turned {tf.LocalEulerAngles}.");
        Assert.Equal(Vector3.One, tf.LocalScale);
    }

    [Fact]
    public void Bundle_starts_at_the_gun_and_is_worth_its_bullet_doubled_with_ten_coins_while_the_boost_runs()
    {
        StartWorld();
        var pile = Nest(0).moneyCtrl!;
        var plain = LandBundles(Nest(0), 38)[0];
        Assert.Equal((38.0, 5), (plain.coin, plain.curProduct));

        Send.SendMsg(SendType.OpenBoost);
        // The bundle takes its worth from curCoin, so this comes before AddTargetCount.
        pile.curCoin = 38;
        pile.AddTargetCount();
        var bundle = pile.moneyList[^1];
        // No frame has run since the bundle was made, so it must still be at the gun.
        Assert.True(Vector3.Distance(Nest(0).gunTransform!.Position, bundle.Transform.Position) < 1e-4f);
        var boosted = bundle.GetComponent<MoneyShowProxy>()!;
        // With the boost, 38 becomes 76 and the coins shown go from 5 to 10.
        Assert.Equal((76.0, 10), (boosted.coin, boosted.curProduct));
        Assert.Equal(Nest(0).gunTransform!.Position + new Vector3(0f, 0f, 2f), boosted.centVector3);
    }

    [Fact]
    public void Full_pile_of_140_loses_further_bullets_and_a_collection_starts_it_again_at_slot_0()
    {
        StartWorld();
        var pile = Nest(0).moneyCtrl!;
        // One more than fits; the last must add neither a list entry nor a child object.
        LandBundles(Nest(0), 6, 141);
        Assert.Equal(MoneyCtrl.MAX_COUNT, pile.moneyList.Count);
        Assert.Equal(MoneyCtrl.MAX_COUNT, Nest(0).moneyRootGO!.Transform.ChildCount);

        Nest(0).CollectMoney();
        Assert.Empty(pile.moneyList);
        pile.curCoin = 6;
        pile.AddTargetCount();
        // The new bundle already holds slot 0 while flying, so the next free place is slot 1, 0.6
        // along X.
        Assert.Equal(new Vector3(0.6f, 0f, 0f), pile.GetNextMoneyPos());
        StepSeconds(0.8f);
        Assert.True(pile.moneyList[0].Transform.LocalPosition.Length() < 1e-4f);
        // The collected bundles are still on their way while the new one lies in slot 0.
        Assert.True(Nest(0).moneyRootGO!.Transform.ChildCount > 1);
    }

    [Fact]
    public void A_full_pile_shows_a_pulsing_FULL_over_it_until_it_is_collected()
    {
        var scene = NewScene();
        NestView nest = null!;
        PileFullSign sign = null!;
        WorldLabel label = null!;
        var size = 0f;
        var sizes = new List<float>();

        scene.AddStep("start with the first nest", () =>
        {
            StartWorld();
            nest = Nest(0);
            sign = nest.pileFullSign!;
            label = sign.Label!;
            size = label.Size;
        });
        // 139 bundles, so the sign is tested right at the edge of the limit.
        scene.AddStep("land bundles until one short of a full pile", () => LandBundles(nest, 6, MoneyCtrl.MAX_COUNT - 1));
        scene.AddAssert("no sign shows and it rests", () =>
        {
            Assert.False(label.GameObject.ActiveSelf);
            Assert.False(sign.RunsEachFrame);
        });
        scene.AddStep("land the last bundle", () => LandBundles(nest, 6, 1));
        scene.AddAssert("FULL shows over the middle of the pile, not among its bundles", () =>
        {
            Assert.True(label.GameObject.ActiveSelf);
            Assert.True(sign.RunsEachFrame);
            Assert.Equal("FULL", label.Text);
            // The sign must stay out of the bundles' parent, whose children are counted as bundles
            // elsewhere.
            Assert.NotSame(nest.moneyRootGO!.Transform, sign.Transform.Parent);
            Assert.True(label.Transform.Position.Y > nest.moneyCtrl!.moneyList[^1].Transform.Position.Y + 0.5f);
        });
        scene.AddStep("watch it for 1.2 s", () =>
        {
            for (var i = 0; i < 72; i++)
            {
                StepSeconds(1f / 60f);
                sizes.Add(label.Size);
            }
        });
        scene.AddAssert("it swelled and ebbed once, never below its own size nor more than 12 % above", () =>
        {
            // Sampled frames need not hit the exact turning points of the pulse, so both ends have
            // some tolerance.
            Assert.InRange(sizes.Min(), size, size * 1.01f);
            Assert.InRange(sizes.Max(), size * 1.11f, size * 1.12f + 1e-3f);
        });
        scene.AddStep("collect the pile", () =>
        {
            nest.CollectMoney();
            // The sign is checked one frame after the collection, which gives it an update in
            // which to hide.
            StepSeconds(1f / 60f);
        });
        scene.AddAssert("the sign is gone and rests", () =>
        {
            Assert.False(label.GameObject.ActiveSelf);
            Assert.False(sign.RunsEachFrame);
        });
        scene.Run();
    }
}

/*
 * Follows bullets from the drop into a nest's sale area to the shot and the cash bundle it leaves,
 * and checks the labels shown on collecting. Tests drop bullets through the same call a carrier
 * uses, step the game clock and compare shot times with the time of the last drop. A bullet waits,
 * shrinks for a second and then fires, so it leaves the list a second before its shot.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Game.App;
using BrassLine.Game.Effects;

namespace BrassLine.Game.Tests.World;

public sealed class SaleAreaTests : NestTestBase
{
    [Fact]
    public void Bullets_keep_the_price_of_their_drop_and_fire_a_second_apart_starting_two_seconds_after_the_last()
    {
        SaveNestLevels(1);
        StartWorld();
        var shots = RecordShots();
        var area = Nest(0).saleAreaView!;
        Drop(Nest(0), 3);
        var lastDrop = Context.Clock.Time;
        Assert.All(area.productList, b => Assert.Equal((6.0, 5), (b.price, b.productCoin)));

        // The upgrade comes after the drop, so bundles still worth 6 at the end prove that the
        // price was fixed on dropping.
        Nest(0).nestInfo!.Upgrade();
        Assert.Equal(2, Nest(0).nestInfo!.Lv);
        // Three shots are due at 2, 3 and 4 s; the extra 0.1 s lets the last one land inside the
        // step.
        StepSeconds(4.1f);

        Assert.Equal(3, shots.Count);
        Assert.All(shots, s => Assert.Same(Nest(0).nestModel, s.Model));
        Assert.Equal([2.0, 3.0, 4.0], shots.Select(s => Math.Round(s.Time - lastDrop, 1)));
        Assert.All(Nest(0).moneyCtrl!.moneyList, m => Assert.Equal(6.0, m.GetComponent<MoneyShowProxy>()!.coin));
        Assert.Equal(3, Nest(0).moneyCtrl!.moneyList.Count);
        Assert.True(area.IsEmpty());
    }

    [Fact]
    public void A_drop_while_a_bullet_shrinks_lets_it_fire_and_restarts_the_wait_before_the_next()
    {
        SaveNestLevels(1);
        StartWorld();
        var shots = RecordShots();
        Drop(Nest(0), 2);
        var start = Context.Clock.Time;
        StepSeconds(1.5f);
        Drop(Nest(0), 1);
        // The next shrink runs from 2.5 to 3.5 s and the one after it to 4.5 s, within the 4.7 s
        // stepped in all.
        StepSeconds(3.2f);

        // The first shrink began at 1 s and completes at 2 s; the drop at 1.5 s holds the next one back to 2.5 s.
        Assert.Equal([2.0, 3.5, 4.5], shots.Select(s => Math.Round(s.Time - start, 1)));
    }

    [Fact]
    public void Sixteen_bullets_show_the_full_marker_and_refuse_more_until_a_shot_frees_a_slot()
    {
        SaveNestLevels(1);
        StartWorld();
        var area = Nest(0).saleAreaView!;
        Drop(Nest(0), 15);
        Assert.False(area.productMaxTr!.GameObject.ActiveSelf);
        // Only the first of these two fits; the second would be the seventeenth and is refused.
        Drop(Nest(0), 2);
        Assert.Equal(16, area.productList.Count);
        Assert.True(area.productMaxTr.GameObject.ActiveSelf);
        // A full pad says so in its own word; "MAX" is for top levels.
        Assert.Equal("FULL", area.productMaxTr.GameObject.GetComponent<WorldLabel>()!.Text);

        StepSeconds(1.1f);
        Assert.Equal(15, area.productList.Count);
        // One bullet has left the list at 1 s but has not fired yet, and the marker stays until
        // its shot at 2 s.
        Assert.True(area.productMaxTr.GameObject.ActiveSelf);
        StepSeconds(1f);
        Assert.False(area.productMaxTr.GameObject.ActiveSelf);
        Drop(Nest(0), 2);
        Assert.Equal(16, area.productList.Count);
    }

    [Fact]
    public void Collecting_floats_the_pile_cash_and_five_coins_a_bundle_with_the_boost_multiplier()
    {
        SaveNestLevels(1);
        StartWorld();
        Send.SendMsg(SendType.OpenBoost);
        LandBundles(Nest(0), 6, 3);
        Nest(0).saleAreaView!.CountGain();

        var labels = Context.Scene.FindObjectsOfType<FxEarnProxy>();
        // Cash reads 3 x 6 x 2 = 36 with the boost counted in, coins read 3 x 5 = 15 beside the
        // same x2 mark. Sorting makes the order in which labels are found irrelevant.
        Assert.Equal(["+15 <size=30>x2</size>", "+36 <size=30>x2</size>"], labels.Select(l => l.txtEarn!.Text).Order());
        var area = Nest(0).saleAreaView!.Transform.Position;
        Assert.Contains(labels, l => System.Numerics.Vector3.Distance(l.Transform.Position, area + new System.Numerics.Vector3(-1.5f, 4.5f, -0.65f)) < 1e-4f);
    }
}

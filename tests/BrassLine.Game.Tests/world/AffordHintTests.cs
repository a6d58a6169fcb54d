/*
 * Checks the hint that tells the player how long income needs to cover a pad's price. The tests
 * set cash and saved nest levels, place or walk the player, then read the hint's Target, its label
 * and the priorities of the pad's own labels. Target and visibility are separate: a pad can be the
 * target while the label stays hidden, because the price is already affordable or because there is
 * no income.
 */
using System.Numerics;
using BrassLine.Game.Economy;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class AffordHintTests : NestTestBase
{
    private static AffordHint Hint => Player.AffordHint!;

    private static bool HintShown => Hint.Label!.GameObject.ActiveSelf;

    private static PriceTag UpgradeTag(NestView nest) => nest.nestUI!.txtUpgradeCash!.GameObject.GetComponent<PriceTag>()!;

    /// <summary>Puts the player on the spot with the game's clock stopped, so no pad takes cash meanwhile.</summary>
    private void StandAt(Vector3 spot)
    {
        // Comes before the move, so the step that lets the hint find the pad cannot also pay cash
        // into it.
        Context.Clock.TimeScale = 0f;
        Player.ItemView!.SetPosition(spot);
        Context.Step(Frame);
    }

    [Fact]
    public void On_a_pad_the_time_until_its_price_is_affordable_shows_under_it_and_goes_once_it_is()
    {
        SaveNestLevels(1);
        StartWorld();
        var nest = Nest(1);
        var tag = nest.nestUI!.txtCost!.GameObject.GetComponent<PriceTag>()!;
        // Saved nest level 1 yields this rate, which must be above zero for the wait to be finite.
        var income = NestMgr.Instance.secondIncome;
        Assert.Equal(4000, tag.Missing);
        Assert.Equal(2.75, income, 6);
        // Two minutes and a bit under fifteen seconds to go: shown rounded up.
        CurrencyMgr.Instance.Cash = tag.Missing - 134.5 * income;

        StandAt(nest.nestUI.lockTr!.Position);

        Assert.Same(tag, Hint.Target);
        Assert.True(HintShown);
        Assert.Equal("in 2:15", Hint.Label!.Text);
        Assert.Equal(AffordHint.PAD_PRIORITY, nest.nestUI.txtCost.Priority);
        // Under the price on the screen (pixels count from the bottom), where the layout put the price: the player
        // stands on the pad, so the price moved off it. Both show once faded in.
        Step(20);
        var (hint, price) = (Hint.Label.ScreenRect, nest.nestUI.txtCost.ScreenRect);
        Assert.True(hint.Max.Y < price.Min.Y, $"{hint} is not under {price}");
        Assert.Equal((1f, 1f), (Hint.Label.Opacity, nest.nestUI.txtCost.Opacity));

        // Cash exactly equal to the missing amount already counts as affordable: the label goes,
        // yet the pad stays the target.
        CurrencyMgr.Instance.Cash = tag.Missing;
        Context.Step(Frame);
        Assert.Same(tag, Hint.Target);
        Assert.False(HintShown);
    }

    [Fact]
    public void Without_income_no_time_shows_even_on_a_pad_out_of_reach()
    {
        StartWorld();
        var nest = Nest(0);
        CurrencyMgr.Instance.Cash = 100;
        // At zero income no wait can be worked out, so the label has to stay hidden.
        Assert.Equal(0, NestMgr.Instance.secondIncome);

        StandAt(nest.nestUI!.lockTr!.Position);

        Assert.Same(nest.nestUI.txtCost!.GameObject.GetComponent<PriceTag>(), Hint.Target);
        Assert.False(HintShown);
    }

    [Fact]
    public void Walking_towards_a_pad_hints_it_before_arriving_and_leaving_gives_its_labels_their_priority_back()
    {
        var scene = NewScene();
        NestView nest = null!;
        PriceTag tag = null!;
        var pad = Vector3.Zero;
        var start = Vector3.Zero;
        // The checks on the way sit inside a distance condition; without this flag the test would
        // pass even if no frame ever met it.
        var seenAhead = false;

        scene.AddStep("start with no cash, six units in front of the first nest's upgrade pad", () =>
        {
            SaveNestLevels(5, 3);
            StartWorld();
            CurrencyMgr.Instance.Cash = 0;
            nest = Nest(0);
            tag = UpgradeTag(nest);
            pad = nest.nestUI!.upgradeTr!.Position;
            start = pad + new Vector3(0f, 0f, -6f);
            Player.ItemView!.SetPosition(start);
            Context.Step(Frame);
        });
        scene.AddAssert("nothing is hinted", () => Assert.Null(Hint.Target));
        scene.AddStep("walk onto the pad", () => WalkTo(pad, eachFrame: () =>
        {
            // Measured on the ground plane, so a height difference between player and pad does not
            // count.
            var distance = Vector2.Distance(new(PlayerPos.X, PlayerPos.Z), new(pad.X, pad.Z));
            // The margins of 0.5 and 2 units keep the checks away from both edges of the range,
            // where the hint may be just changing.
            if (distance is > AffordHint.STAND_RADIUS + 0.5f and < AffordHint.AHEAD_DISTANCE - 2f)
            {
                Assert.Same(tag, Hint.Target);
                Assert.True(HintShown);
                seenAhead = true;
            }
        }));
        scene.AddAssert("the pad's tag was hinted on the way, before arriving", () => Assert.True(seenAhead));
        scene.AddStep("walk back", () => WalkTo(start));
        scene.AddAssert("the hint is gone and the level label has its priority back", () =>
        {
            Assert.Null(Hint.Target);
            Assert.False(HintShown);
            Assert.Equal(0, nest.nestUI!.txtLv!.Priority);
        });
        scene.Run();
    }
}

/*
 * Steps the HUD through the life of the flying reward: when it appears, what it offers, how it
 * moves, and how it leaves or is replaced. Fly.Show or the F key starts a flight directly where a
 * test is not about the minute timer, and a nest is unlocked first, as nothing flies without one.
 * A flight enters for two seconds, then alternates legs of four seconds with rests of three, and
 * leaves after thirty seconds if nobody taps it. Many stepped times are chosen to stop just before
 * or just after one of these moments, so they have to change together with the timings.
 */
using System.Numerics;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.App;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Rewards;

public sealed class FlyRewardProxyTests : HudTestBase
{
    [Fact]
    public void Nothing_flies_before_the_first_nest_and_the_first_flight_comes_at_the_next_minute_mark()
    {
        StartHud();
        // Goes past the first minute mark without a nest, so that mark passes with no flight.
        StepSeconds(61f);
        Assert.False(Fly.inFly);
        Assert.False(Fly.GameObject.ActiveSelf);

        UnlockFirstNest();
        // The timer does not start again with the nest: 61 + 58 is 119 s, just short of the second
        // mark, and 1.1 s more crosses it.
        StepSeconds(58f);
        Assert.False(Fly.inFly);
        StepSeconds(1.1f);
        Assert.True(Fly.inFly);
        Assert.True(Fly.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_f_key_brings_the_flight_at_once()
    {
        StartHud();
        UnlockFirstNest();

        UiSystem.Current.KeyDown(Key.F);
        Step();

        Assert.True(Fly.inFly);
    }

    [Theory]
    [InlineData(false, false, new[] { FlyRewardType.Coin, FlyRewardType.AutoCollect, FlyRewardType.SpeedUp })]
    [InlineData(true, false, new[] { FlyRewardType.Coin, FlyRewardType.SpeedUp })]
    [InlineData(false, true, new[] { FlyRewardType.Coin, FlyRewardType.AutoCollect })]
    [InlineData(true, true, new[] { FlyRewardType.Coin })]
    public void Flights_offer_no_boost_that_already_runs_and_show_the_model_of_their_reward(bool autoCollect, bool speedUp, FlyRewardType[] offered)
    {
        StartHud();
        UnlockFirstNest();
        // The messages start the boosts directly, without going through an offer and an ad.
        if (autoCollect)
            Send.SendMsg(SendType.OpenAutoCollect);
        if (speedUp)
            Send.SendMsg(SendType.OpenSpeedUp);
        var models = new Dictionary<FlyRewardType, string>
        {
            [FlyRewardType.Coin] = "Bonus_3", [FlyRewardType.AutoCollect] = "Bonus_1", [FlyRewardType.SpeedUp] = "Bonus_2",
        };

        var seen = new HashSet<FlyRewardType>();
        // The reward changes from call to call, so many draws are needed for each possible one to
        // turn up and for a forbidden one to show itself.
        for (var i = 0; i < 40; i++)
        {
            Fly.Show();
            seen.Add(Fly.curRewardType);
            // Exactly one model may be active, and it must be the one that belongs to the drawn
            // reward.
            Assert.Equal([models[Fly.curRewardType]], Fly.rewardModelList.Where(m => m.ActiveSelf).Select(m => m.Name));
        }

        Assert.Equal(offered.Order(), seen.Order());
    }

    [Fact]
    public void Cash_flight_offers_three_hundred_seconds_of_income_and_a_tap_opens_the_offer()
    {
        StartHud();
        UnlockFirstNest();
        // Repeats until the draw gives cash, the only reward here that has an amount to check.
        do
            Fly.Show();
        while (Fly.curRewardType != FlyRewardType.Coin);
        // 300 s at the first nest's income of 2.75 a second.
        Assert.Equal(825, Fly.reward, 3);
        // Gives the flight half a second to come into view before it is tapped.
        Step(30);

        Tap(Fly.btnReward!);

        Assert.False(Fly.inFly);
        Assert.False(Fly.GameObject.ActiveSelf);
        var offer = FlyRewardWindow.Instance!;
        Assert.True(offer.hasOpen);
        Assert.Equal(("Free Cash", "825"), (offer.txtTitle!.Value, offer.txtReward!.Value));
    }

    [Fact]
    public void Legs_alternate_sides_and_never_repeat_a_target()
    {
        var scene = NewScene();
        List<Vector3> candidates = null!;
        var targets = new List<Vector3>();
        var ends = new List<Vector3>();

        scene.AddStep("show the flying reward over a bought nest", () =>
        {
            StartHud();
            UnlockFirstNest();
            Fly.Show();
            // A copy, so the later checks compare against the targets as they stood at the start.
            candidates = Fly.posList.ToList();
        });
        scene.AddAssert("it has three targets to fly to and enters from the right", () =>
        {
            Assert.Equal([new(2f, 2f, 100f), new(0f, -1f, 100f), new(2f, -4f, 100f)], candidates);
            Assert.True(Vector3.Distance(new Vector3(4f, -1f, 100f), Fly.Transform.Position) < 1e-4f);
        });
        // The entry lands on the first target; each leg then ends 4 s after it began and the next begins 3 s later.
        scene.AddStep("let it enter", () =>
        {
            // Read before the entry is stepped, as repePos already holds the point the flight is
            // heading for.
            targets.Add(Fly.repePos);
            StepSeconds(2f);
            ends.Add(Fly.Transform.Position);
        });
        scene.AddStep("let it fly its first leg", () =>
        {
            StepSeconds(4f);
            ends.Add(Fly.Transform.Position);
            // The flight now rests for three seconds, so repePos still names the target of the leg
            // just ended.
            targets.Add(Fly.repePos);
        });
        scene.AddStep("let it fly two more legs", () =>
        {
            for (var leg = 0; leg < 2; leg++)
            {
                // Three seconds of rest and four of flight, which stops again right at the end of
                // a leg.
                StepSeconds(7f);
                ends.Add(Fly.Transform.Position);
                targets.Add(Fly.repePos);
            }
        });
        scene.AddAssert("every leg went to one of the targets, never the one before", () =>
        {
            Assert.All(targets, t => Assert.Contains(t, candidates));
            for (var i = 1; i < targets.Count; i++)
                Assert.NotEqual(targets[i - 1], targets[i]);
        });
        scene.AddAssert("the legs ended on alternate sides of the screen", () =>
        {
            for (var i = 0; i < ends.Count; i++)
            {
                // Even entries end on the right and odd ones on the left, by mirroring x: a first
                // leg to the target (2, 2) ends at (-2, 2). Targets with x = 0 look the same on
                // both sides.
                var side = i % 2 == 0 ? 1f : -1f;
                Assert.Equal(targets[i].X * side, ends[i].X, 3);
                Assert.Equal(targets[i].Y, ends[i].Y, 3);
            }
            Assert.Contains(MathF.Round(ends[1].X, 3), new[] { -2f, 0f });
            Assert.Contains(MathF.Round(ends[2].X, 3), new[] { 2f, 0f });
        });
        scene.Run();
    }

    [Fact]
    public void An_untouched_flight_leaves_after_thirty_seconds_and_the_next_comes_a_minute_later()
    {
        StartHud();
        UnlockFirstNest();
        UiSystem.Current.KeyDown(Key.F);
        Step();
        // The key is released so that it cannot count as held while the half minute passes.
        UiSystem.Current.KeyUp(Key.F);
        Assert.True(Fly.inFly);

        StepSeconds(29.9f);
        Assert.True(Fly.inFly);
        StepSeconds(0.1f);
        Assert.False(Fly.inFly);
        // Leaving has two parts: inFly ends at once, while the object stays active until its
        // two-second exit is over.
        Assert.True(Fly.isRecycle);
        Assert.True(Fly.GameObject.ActiveSelf);
        StepSeconds(2.05f);
        Assert.False(Fly.GameObject.ActiveSelf);
        // Four units from the middle is the distance at which flights also enter; either side is
        // allowed.
        Assert.Equal(4f, MathF.Abs(Fly.Transform.Position.X), 3);

        // The minute counts from the moment the flight left, not from the end of its exit: 2.05 +
        // 57.8 is 59.85 s, and 0.2 s more passes 60.
        StepSeconds(57.8f);
        Assert.False(Fly.inFly);
        StepSeconds(0.2f);
        Assert.True(Fly.inFly);
    }

    [Fact]
    public void Waypoints_wobble_about_the_straight_line_and_end_on_the_target()
    {
        StartHud();
        var start = new Vector3(-2f, 2f, 100f);
        var end = new Vector3(2f, -4f, 100f);

        // Five points include both ends, so there are four equal steps of +1 in x and -1.5 in y.
        var path = FlyRewardProxy.GetMovePath(start, end, 5);

        Assert.Equal(5, path.Length);
        Assert.Equal(start, path[0]);
        Assert.Equal(end, path[4]);
        for (var i = 1; i < 4; i++)
        {
            Assert.Equal(-2f + 1f * i, path[i].X, 4);
            // The offset from the straight line. At i = 1 the line is at y = 0.5, so the point
            // lies between 0.55 and 0.65; the sign changes from one inner point to the next.
            var wobble = path[i].Y - (2f - 1.5f * i);
            Assert.InRange(MathF.Abs(wobble), 0.05f, 0.15f);
            Assert.Equal(i % 2 == 1, wobble > 0f);
        }
    }

    [Fact]
    public void A_wandering_flight_stays_on_a_540_by_960_screen_at_a_speed_a_mouse_can_follow()
    {
        StartHud();
        UnlockFirstNest();
        Fly.Show();
        // The HUD shows x in [-4.2, 4.2] and y in [-7.5, 7.5]; the tap target is 200 of the 750 canvas units wide.
        var half = 200f / 750f * 8.4f / 2f;
        var fastest = 0f;
        // The entry is left out because it starts beyond the side of the area checked below.
        StepSeconds(FlyRewardProxy.ENTER_TIME);
        var last = Fly.Transform.Position;
        // Stops two frames before the flight is due to leave, since the exit carries it out of the
        // area on purpose.
        for (var frame = 0; frame < (int)((Fly.REWARD_DISAPPEAR_TIME - FlyRewardProxy.ENTER_TIME) / Frame) - 2; frame++)
        {
            Step();
            var at = Fly.Transform.Position;
            // Distance covered in one frame divided by the frame's length, which gives units per
            // second.
            fastest = MathF.Max(fastest, Vector3.Distance(at, last) / Frame);
            last = at;
            // With half at 1.12 the centre must stay within 3.08 in x and 6.38 in y, so the whole
            // tap target remains on the screen.
            Assert.InRange(at.X, -4.2f + half, 4.2f - half);
            Assert.InRange(at.Y, -7.5f + half, 7.5f - half);
        }
        // About 240 pixels a second at its fastest, in the middle of a leg; it rests 3 s after each.
        Assert.True(fastest < 3.8f, $"it moves {fastest} HUD units a second");
    }

    [Fact]
    public void F_hurries_in_a_flight_on_its_way_and_replaces_one_that_is_leaving()
    {
        StartHud();
        UnlockFirstNest();
        PressF();
        StepSeconds(0.5f);
        var target = Fly.repePos;
        // Makes sure the flight is still well short of its target; otherwise the check after the
        // second press would prove nothing.
        Assert.True(Vector3.Distance(target, Fly.Transform.Position) > 1f);

        PressF();
        Assert.True(Vector3.Distance(target, Fly.Transform.Position) < 0.6f, "it has arrived and set off on its first leg");

        // Left alone, it leaves; F during the exit brings a new one, which the old exit does not hide.
        StepSeconds(30f);
        Assert.True(Fly.isRecycle);
        PressF();
        Step();
        Assert.True(Fly.inFly);
        // Longer than the two-second exit, so if the end of the old exit still hid the object, it
        // would show here.
        StepSeconds(3f);
        Assert.True(Fly.GameObject.ActiveSelf);
        Assert.True(Fly.inFly);
    }

    /// <summary>
    /// Releases the key after the frame, so that the next call is a new press.
    /// </summary>
    private void PressF()
    {
        UiSystem.Current.KeyDown(Key.F);
        Step();
        UiSystem.Current.KeyUp(Key.F);
    }
}

/*
 * Drives the SpinWindow as a player does: open the wheel from the HUD, press spin, watch the ad,
 * let the wheel turn and check where it stops and what is paid. A spin logs its drawn index, which
 * LastDrawnIndex reads back so that a test can find the segment and its prize. OpenWheel starts
 * the game, so a test that needs its own table calls SpinTable.Use beforehand. Segment angles run
 * downward from 0, and the wheel rests with rotation plus angle at a whole turn.
 */
using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Rewards;

public sealed class SpinWindowTests : HudTestBase
{
    private const string SpinClick = "ad_Spin_Reward_BtnClick";

    private static SpinWindow Wheel => SpinWindow.Instance!;

    /// <summary>
    /// Folds an angle into 0 up to but not including 360, negative ones too: -45 becomes 315. The
    /// second remainder is needed because C#'s % keeps the sign of its left side.
    /// </summary>
    private static float Turn(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private SpinWindow OpenWheel(AdMode ads = AdMode.Instant)
    {
        StartHud(ads);
        UnlockFirstNest();
        Tap(Hud.btnSpin!);
        StepSeconds(0.3f);
        Assert.True(Wheel.hasOpen);
        return Wheel;
    }

    /// <summary>
    /// Takes the newest "Spin index:" line, so with several spins it must be read before the next
    /// one draws. It throws if nothing has been drawn.
    /// </summary>
    private int LastDrawnIndex() =>
        int.Parse(Log.Messages(LogLevel.Info).Last(m => m.StartsWith("Spin index:", StringComparison.Ordinal))["Spin index:".Length..],
            CultureInfo.InvariantCulture);

    /// <summary>
    /// Cash labels are rounded while product coins are cut: 2 × 1.375 = 2.75 shows as 3, but 2 ×
    /// 1.25 = 2.5 shows as 2. Rotations are compared after folding, so segment 1's angle of -45 is
    /// read as 315.
    /// </summary>
    [Fact]
    public void Eight_segments_sit_an_eighth_of_a_turn_apart_with_their_prizes()
    {
        OpenWheel();

        Assert.Equal([0f, 315f, 270f, 225f, 180f, 135f, 90f, 45f], Wheel.viewList.Select(v => MathF.Round(Turn(v.go.Transform.LocalEulerAngles.Z))));
        Assert.Equal([0f, -45f, -90f, -135f, -180f, -225f, -270f, -315f], Wheel.viewList.Select(v => v.angle));
        // Reward bases 1.375 cash and 1.25 product coins; the table's values are 1, 1, 2, 2, 3, 3, 5, 5.
        Assert.Equal(["1", "1", "3", "2", "4", "3", "7", "6"], Wheel.viewList.Select(v => v.txtCount!.Value));
        Assert.Equal(["Coin05", "productcoin"], Wheel.viewList.Take(2).Select(v => v.imgIcon!.Sprite?.Name));
        Assert.All(Wheel.viewList, v => Assert.True(v.go.ActiveSelf));
    }

    [Fact]
    public void Late_game_prizes_show_in_full_and_stay_within_their_slice()
    {
        // The late game's income with values up to a thousandfold: amounts of six and seven characters.
        DemoSave.LateGame(Context.Store);
        // Both the save and the table must be in place before StartHud, as the game reads them
        // while it starts.
        SpinTable.Use(Context.Resources, ("Coin", 1, 1), ("ProductCoin", 5, 1), ("Coin", 5, 1), ("Coin", 1432, 1),
            ("Coin", 13, 1), ("ProductCoin", 1, 1), ("Coin", 9999, 1), ("Coin", 300, 1));
        StartHud();
        Tap(Hud.btnSpin!);
        StepSeconds(0.3f);
        UiDrawList.Build([]);

        var texts = Wheel.viewList.Select(v => v.txtCount!).ToList();
        Assert.Equal("97.8aa", texts[3].Value);
        Assert.Equal("682.7aa", texts[6].Value);
        var measurer = new ApproximateTextMeasurer();
        // Half of one slice: π / 8, or 22.5 degrees to either side of the slice's upward middle
        // line.
        var halfAngle = MathF.PI / Wheel.viewList.Count;
        foreach (var (view, text) in Wheel.viewList.Zip(texts))
        {
            var prize = view.spinInfo!.GetRewardValue();
            Assert.Equal(view.spinInfo.rewardType == RewardType.Coin ? AcNumMgr.ACNum(prize, false, 3) : prize.ToString(CultureInfo.InvariantCulture), text.Value);
            // Segment space: the slice opens upward from the wheel's centre, a 45-degree wedge.
            var rect = text.GameObject.GetComponent<RectTransform>()!;
            // Half the size to each side of the anchored position gives the label's lower left and
            // upper right corners.
            var low = rect.AnchoredPosition - rect.SizeDelta * 0.5f;
            var high = rect.AnchoredPosition + rect.SizeDelta * 0.5f;
            // X goes first into Atan2, so the angle is measured from straight up. A corner at (10,
            // 30) lies 18.4 degrees off and fits; one at (10, 20) lies 26.6 degrees off and does
            // not. The wedge is convex, so four corners inside put the whole rectangle inside.
            foreach (var corner in new[] { low, high, new Vector2(low.X, high.Y), new Vector2(high.X, low.Y) })
                Assert.True(corner.Y > 0f && MathF.Abs(MathF.Atan2(corner.X, corner.Y)) <= halfAngle, $"{text.Value}: corner {corner} is off the slice");
            // Staying inside the slice holds for the label's rectangle, so the text itself must
            // also fit that width at the size it was laid out with.
            Assert.True(measurer.MeasureWidth(text.Value, text.LaidFontSize) <= rect.SizeDelta.X, $"{text.Value} is wider than its line at {text.LaidFontSize}");
        }
    }

    /// <summary>
    /// The spacing follows the number of records, not of views: three records sit 360 / 3 = 120
    /// degrees apart, and the five views left over are switched off.
    /// </summary>
    [Fact]
    public void A_wheel_with_more_segments_than_records_hides_the_rest()
    {
        SpinTable.Use(Context.Resources, ("Coin", 1, 1), ("ProductCoin", 1, 1), ("Coin", 2, 1));
        OpenWheel();

        Assert.Equal([true, true, true, false, false, false, false, false], Wheel.viewList.Select(v => v.go.ActiveSelf));
        Assert.Equal([0f, -120f, -240f], Wheel.viewList.Take(3).Select(v => v.angle));
    }

    [Fact]
    public void Each_watched_ad_turns_the_wheel_onto_the_drawn_segment_and_pays_its_prize_once()
    {
        // The steps are queued here and run by scene.Run at the end, so the lambdas must not read
        // values before an earlier step has set them.
        var scene = NewScene();
        scene.AddStep("open the wheel", () => OpenWheel());
        for (var spin = 1; spin <= 5; spin++)
        {
            // Declared inside the loop, so each spin's steps share their own set of variables and
            // do not see another spin's.
            double cash = 0, coins = 0, prize = 0, paidCash = 0, paidCoins = 0;
            SpinView view = null!;
            scene.AddStep($"spin {spin}: press spin and watch the ad", () =>
            {
                cash = CurrencyMgr.Instance.Cash;
                coins = CurrencyMgr.Instance.ProductCoin;
                Tap(Wheel.btnSpin!);
            });
            scene.AddUntilStep($"spin {spin}: the wheel turns", () => Wheel.IsSpinning, 30);
            scene.AddStep($"spin {spin}: note the drawn prize and wait until just before the turn ends", () =>
            {
                // The index is already logged when the wheel starts to turn, so the prize is known
                // well before it is paid.
                var index = LastDrawnIndex();
                view = Wheel.viewList.Single(v => v.spinInfo!.refSpin.Index == index);
                prize = view.spinInfo!.GetRewardValue();
                // Stops 0.1 s short of the end, and the 0.2 s step later carries the spin past it;
                // the payment must fall between the two.
                StepSeconds(SpinWindow.SPIN_TIME - 0.1f);
            });
            scene.AddAssert($"spin {spin}: the wheel still turns and nothing is paid yet", () =>
            {
                Assert.True(Wheel.IsSpinning);
                Assert.Equal(cash, CurrencyMgr.Instance.Cash);
            });
            scene.AddStep($"spin {spin}: wait until the turn ends", () => StepSeconds(0.2f));
            scene.AddAssert($"spin {spin}: the drawn segment rests under the pointer and its prize is paid", () =>
            {
                Assert.False(Wheel.IsSpinning);
                // Rotation plus the segment's angle should be a whole turn. Adding 0.5 before
                // folding allows half a degree on either side: a sum of 359.8 becomes 0.3 and
                // passes, where unshifted it would look far from 0.
                var z = Wheel.spinParent!.LocalEulerAngles.Z;
                // The drawn segment rests under the pointer, where segment 0 sits at rotation 0.
                Assert.InRange(Turn(z + view.angle + 0.5f), 0f, 1f);
                paidCash = view.spinInfo!.rewardType == RewardType.Coin ? prize : 0;
                paidCoins = view.spinInfo.rewardType == RewardType.ProductCoin ? prize : 0;
                Assert.Equal(cash + paidCash, CurrencyMgr.Instance.Cash, 1e-9);
                Assert.Equal(coins + paidCoins, CurrencyMgr.Instance.ProductCoin, 1e-9);
            });
            scene.AddStep($"spin {spin}: wait a second", () => StepSeconds(1f));
            // The second's wait would reveal a late second payment, which the check at the turn's
            // end could not see.
            scene.AddAssert($"spin {spin}: the prize was paid once", () => Assert.Equal(cash + paidCash, CurrencyMgr.Instance.Cash, 1e-9));
        }
        scene.AddAssert("every spin's ad was reported done", () =>
            Assert.Equal(5, Events(EventJournal.ANALYTICS_SDK).Count(e => e == "ad_Spin_Reward_Done")));
        scene.Run();
    }

    [Fact]
    public void The_wheel_makes_three_full_turns_plus_the_offset_to_the_prize()
    {
        OpenWheel();
        // A fixed seed makes the drawn segment the same on each run of the test.
        Context.Random.Reseed(3);
        var total = 0f;
        var last = Wheel.spinParent!.LocalEulerAngles.Z;
        Tap(Wheel.btnSpin!);
        var started = false;
        // IsSpinning is also false before the ad has paid, so the loop ends on a stop just after a
        // start was seen; 600 frames bound it if the wheel never turns.
        for (var frame = 0; frame < 600 && !(started && !Wheel.IsSpinning); frame++)
        {
            Step();
            started |= Wheel.IsSpinning;
            var z = Wheel.spinParent.LocalEulerAngles.Z;
            // Adds up the forward turn of each frame, because the rotation alone repeats after 360
            // degrees and would hide full turns. This holds while a frame turns less than one full
            // circle.
            total += Turn(z - last);
            last = z;
        }
        var index = LastDrawnIndex();
        var a = Wheel.viewList.Single(v => v.spinInfo!.refSpin.Index == index).angle;

        // Three turns are 1080 degrees, and the rest brings the segment to the pointer: for an
        // angle of -90 the total is 1170.
        Assert.Equal(1080f + Turn(-a), total, 0.5f);
    }

    [Fact]
    public void Spin_and_close_do_nothing_while_the_wheel_turns()
    {
        OpenWheel();
        Tap(Wheel.btnSpin!);
        StepUntil(() => Wheel.IsSpinning, 30);

        // Both taps must be dropped, not kept for later: after the turn there is still one draw,
        // and the window closes on a fresh tap.
        Tap(Wheel.btnSpin!);
        Tap(Wheel.btnClose!);
        Step(10);

        Assert.True(Wheel.hasOpen);
        Assert.Equal(1, Events(EventJournal.ANALYTICS_SDK).Count(e => e == SpinClick));
        StepSeconds(SpinWindow.SPIN_TIME);
        Assert.Equal(1, Log.Messages(LogLevel.Info).Count(m => m.StartsWith("Spin index:", StringComparison.Ordinal)));

        Tap(Wheel.btnClose!);
        StepSeconds(0.3f);
        Assert.False(Wheel.hasOpen);
    }

    [Fact]
    public void Without_a_ready_ad_the_wheel_does_not_turn_and_nothing_is_paid()
    {
        OpenWheel(AdMode.Unavailable);
        var z = Wheel.spinParent!.LocalEulerAngles.Z;

        Tap(Wheel.btnSpin!);
        StepSeconds(4f);

        Assert.Equal("Ad not ready", MsgTipWindow.Instance!.Title);
        Assert.False(Wheel.IsSpinning);
        Assert.Equal(z, Wheel.spinParent.LocalEulerAngles.Z);
        Assert.Equal(400, CurrencyMgr.Instance.Cash);
        // The press is reported even though no ad could be shown, so a click event does not mean
        // that a spin followed.
        Assert.Equal(1, Events(EventJournal.ANALYTICS_SDK).Count(e => e == SpinClick));
    }

    /// <summary>
    /// With all weights zero the button is disabled, and the direct OnSpinClick call must also be
    /// refused, since it bypasses the button. Calling SuccessAD skips both checks: the wheel turns,
    /// draws index 0, logs the warning and pays nothing.
    /// </summary>
    [Fact]
    public void A_wheel_no_segment_can_win_does_not_take_an_ad_and_a_spin_started_anyway_pays_nothing()
    {
        SpinTable.Use(Context.Resources, ("Coin", 1, 0), ("ProductCoin", 1, 0));
        OpenWheel();
        Assert.False(Wheel.btnSpin!.Interactable);

        Tap(Wheel.btnSpin);
        Wheel.OnSpinClick();
        StepSeconds(1f);
        Assert.False(Wheel.IsSpinning);
        Assert.DoesNotContain(SpinClick, Events(EventJournal.ANALYTICS_SDK));

        Wheel.SuccessAD();
        Assert.True(Wheel.IsSpinning);
        StepSeconds(SpinWindow.SPIN_TIME + 0.5f);

        Assert.False(Wheel.IsSpinning);
        Assert.Equal(0, LastDrawnIndex());
        Assert.Contains(SpinWindow.NO_PRIZE_LOG, Log.Messages(LogLevel.Warning));
        Assert.Equal(400, CurrencyMgr.Instance.Cash);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
    }

    /// <summary>
    /// One positive weight is enough to keep the button usable, even with a zero-weight segment
    /// beside it.
    /// </summary>
    [Fact]
    public void A_wheel_with_a_winning_segment_keeps_its_spin_button()
    {
        SpinTable.Use(Context.Resources, ("Coin", 1, 0), ("ProductCoin", 1, 3));
        OpenWheel();

        Assert.True(Wheel.btnSpin!.Interactable);
    }
}

/*
 * Starts the world at a chosen tutorial step and checks where GuideView sends the player and what
 * it shows on the way. StartAt puts the step into the save, the world restores it, and the guide
 * then works out a target that the beacon, the dots, the edge pointer and the prompt share. After
 * a change of step, cargo or wallet a frame has to run before the guide is read again. At the Stop
 * step there is no instruction, and the target comes from the idle hint instead.
 */
using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Lang;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Tutorial;

/// <summary>The guidance over the tutorial: beacon, path, edge pointer, prompt, steps done out of order, and the idle hint after.</summary>
public sealed class GuideViewTests : WorldTestBase
{
    /// <summary>
    /// Looked up beneath the battle window, so it can be used only once the world has started and
    /// that window exists.
    /// </summary>
    private static GuideView Guide => BattleWindow.Instance!.Transform.Find("Root/" + GuideView.GUIDE_PATH)!.GameObject.GetComponent<GuideView>()!;

    private static TutorialType Current => TutorialMgr.Instance.curTutorialType;

    /// <summary>
    /// The save has to be written before StartWorld, which restores the step from it. The two
    /// frames after it let the guide find its target.
    /// </summary>
    private void StartAt(TutorialType step)
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)step);
        // Past the goal track: after the tutorial the goals take the guidance, and these cases are of the hint.
        if (step >= TutorialType.Stop)
            LocalSave.SetInt(Game.Goals.GoalMgr.GOAL_INDEX_KEY, 1000);
        StartWorld();
        Step(2);
    }

    /// <summary>
    /// Distance on the ground plane: height is left out, so a floating marker and a station at
    /// floor level can be compared.
    /// </summary>
    private static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Theory]
    [InlineData(TutorialType.UnlockNest, "Nests/nest 0", TutorialGuide.PROMPT_MOVE)] // the player has not walked yet
    [InlineData(TutorialType.PickUpEgg, "bullet line/line/bullet save area", TutorialGuide.PROMPT_PICK_UP)]
    [InlineData(TutorialType.ToSale, "bullet line/line/bullet save area", TutorialGuide.PROMPT_PICK_UP)] // nothing carried yet
    [InlineData(TutorialType.ColletMoney, "Nests/nest 0/MoneyRoot", TutorialGuide.PROMPT_COLLECT)]
    [InlineData(TutorialType.ToGYM, "ManagerArea", TutorialGuide.PROMPT_GYM)]
    [InlineData(TutorialType.NestLine, "Nests/nest 5", TutorialGuide.PROMPT_NEST_LINE)]
    public void Each_step_puts_the_beacon_over_its_station_with_one_prompt_line(TutorialType step, string station, string prompt)
    {
        StartAt(step);

        // The Value access also checks that there is a target: the test fails here if the step
        // gives none.
        var target = Guide.Target!.Value;
        Assert.False(Guide.IsHint);
        // The middle of the station's volume: within a few units of its origin, never at another station.
        Assert.True(Ground(target.Position, PointOf(station)) < 3.2f, $"{target.Position} is not at {station} {PointOf(station)}");
        Assert.Equal(Texts.Get(prompt), Guide.promptText!.Value);
        Assert.True(Guide.prompt!.ActiveSelf);
        var beacon = Guide.markers.Beacon!;
        Assert.Equal(target.Position, beacon.Position);
        Assert.True(beacon.Find(GuideMarkers.ARROW_CHILD)!.LocalPosition.Y > 2f, "the arrow floats over the target");
    }

    [Fact]
    public void Carried_bullets_turn_the_delivery_step_to_the_gun()
    {
        StartAt(TutorialType.ToSale);
        // Gives the machine time to put bullets out, in steps of 1/64 s, which a float holds
        // exactly. The walk to the save area then picks some up.
        Run(11.1f, 1 / 64f);
        WalkTo(Machine.saveTransform!.Position + new Vector3(4f, 0f, -0.71f));
        Step();
        Assert.NotEmpty(Carrier.productList);
        Assert.Equal(Texts.Get(TutorialGuide.PROMPT_TO_SALE), Guide.promptText!.Value);
        // With bullets in hand the target must be the centre of the gun's own sale area, not the
        // machine where this step began.
        var saleArea = World.item.Transform.Find("Nests/nest 0/group/bullet save area")!.GameObject.GetComponent<Engine.Physics.BoxCollider>()!;
        Assert.True(Ground(Guide.Target!.Value.Position, saleArea.Bounds.Center) < 0.01f);
    }

    [Fact]
    public void The_path_runs_from_the_player_to_the_target_on_the_ground_and_flows_towards_it()
    {
        StartAt(TutorialType.UnlockNest);
        var target = Guide.Target!.Value.Position;
        var dots = Guide.markers.ShownDots.Select(d => d.Position).ToList();
        Assert.True(dots.Count >= 3, $"{dots.Count} dots");
        var toTarget = Ground(PlayerPos, target);
        // The way over a dot is as long as the direct way only if the dot lies on it. With the
        // target 10 units off, a dot 4 along and 1 aside makes about 4.12 + 6.08 = 10.20, far over
        // the 0.01 left for rounding.
        foreach (var dot in dots)
        {
            // On the line between the two, lying on the ground.
            Assert.True(Ground(PlayerPos, dot) + Ground(dot, target) - toTarget < 0.01f);
            Assert.InRange(dot.Y, PlayerPos.Y, PlayerPos.Y + 0.1f);
        }
        // ShownDots must already run from the player outwards; the comparison below relies on this
        // when it takes the first as the nearest.
        Assert.Equal(dots.OrderBy(d => Ground(PlayerPos, d)), dots);

        var first = Ground(PlayerPos, dots[0]);
        // The player stands still, so a changed distance can only come from the dots moving.
        Step(6);
        var later = Ground(PlayerPos, Guide.markers.ShownDots.First().Position);
        Assert.NotEqual(first, later);
    }

    [Fact]
    public void A_target_off_screen_gets_the_edge_pointer_turned_towards_it()
    {
        StartAt(TutorialType.UnlockNest);
        // The first nest is in view from the start, so no pointer is needed yet.
        Assert.False(Guide.edge!.GameObject.ActiveSelf);

        // The sixth gun lies far up the line, beyond the top of the screen.
        TutorialMgr.Instance.ChangeTutorial(TutorialType.NestLine);
        Step();
        var edge = Guide.edge;
        var camera = CameraMgr.Instance.m_camera!;
        var view = camera.WorldToViewportPoint(Guide.Target!.Value.Position);
        Assert.True(view.Y > 0.8f, $"the target is up at the top of the screen, under the balances: {view}");
        Assert.True(edge.GameObject.ActiveSelf);
        // Measured from the middle of the canvas, hence the comparison with half its width and
        // height.
        var place = new Vector2(edge.Transform.LocalPosition.X, edge.Transform.LocalPosition.Y);
        var canvas = Engine.UI.UiSystem.Current.CanvasSize;
        // On the inset border of the screen, in the target's direction.
        Assert.True(MathF.Abs(place.X) <= canvas.X / 2f && MathF.Abs(place.Y) <= canvas.Y / 2f);
        Assert.True(place.Y > canvas.Y / 2f - 400f, $"the pointer sits high, at {place}");
        // Taking 0.5 off moves the origin to the middle of the view, and the canvas size turns
        // view fractions into canvas units, without which the angle would be wrong on any screen
        // that is not square. A target at view (0.5, 1.5) gives (0, canvas.Y), which is 90
        // degrees.
        var toward = new Vector2(view.X - 0.5f, view.Y - 0.5f) * canvas;
        Assert.Equal(MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI, edge.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Bullets_picked_up_before_the_first_gun_count_as_soon_as_the_gun_is_bought()
    {
        StartAt(TutorialType.UnlockNest);
        Run(11.1f, 1 / 64f);
        WalkTo(Machine.saveTransform!.Position + new Vector3(4f, 0f, -0.71f));
        Step();
        Assert.NotEmpty(Carrier.productList);
        // Carrying bullets does not complete a step that asks for a gun.
        Assert.Equal(TutorialType.UnlockNest, Current);

        // The purchase ends UnlockNest, and the bullets already in hand then complete PickUpEgg,
        // so one frame leads two steps on.
        NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Unlock();
        Step();

        // Picked up already: the step after it is the one asked for, and the arrow and prompt follow.
        Assert.Equal(TutorialType.ToSale, Current);
        Assert.Equal(Texts.Get(TutorialGuide.PROMPT_TO_SALE), Guide.promptText!.Value);
        Assert.Equal(World.GetNestTransform(0)!.Position, Carrier.targetTipPos);
    }

    [Fact]
    public void Bullets_delivered_during_an_earlier_step_complete_the_delivery()
    {
        StartAt(TutorialType.PickUpEgg);
        // Bought while PickUpEgg is current, so the purchase itself moves no step.
        NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Unlock();
        var area = World.nestViews[0].saleAreaView!;
        TutorialMgr.Instance.ChangeTutorial(TutorialType.ToSale);
        // As if a worker, or the player while the HUD was away, had put a bullet down.
        area.productList.Add(NewBullet());
        // The bullet went straight into the area's list, so the step has to be completed by what
        // lies there.
        Step();
        Assert.Equal(TutorialType.ColletMoney, Current);
    }

    [Fact]
    public void Standing_in_the_gym_window_when_it_is_asked_for_ends_the_tutorial()
    {
        // The area is saved as open already, so the step must end through the open window and not
        // through a purchase.
        LocalSave.SetInt("0_Manager_Area_Lv", 1);
        StartAt(TutorialType.ColletMoney);
        WindowMgr.Instance.OpenWindow<ManagerUpgradeWindow>();
        Step();
        // The open window counts only once the gym step is current; it must not skip the cash
        // step.
        Assert.Equal(TutorialType.ColletMoney, Current);

        // Moves on to ToGYM, which the window already open completes in the next frame.
        TutorialMgr.Instance.NextTutorial(TutorialType.ColletMoney);
        Step();
        Assert.Equal(TutorialType.Stop, Current);
    }

    [Fact]
    public void After_the_tutorial_ten_idle_seconds_bring_a_faint_hint_to_the_cheapest_purchase_and_moving_takes_it_away()
    {
        StartAt(TutorialType.Stop);
        CurrencyMgr.Instance.Cash = 1000;
        // Together with the 0.3 s below this brackets the ten seconds: no hint at 9.8 s, a hint at
        // 10.1 s.
        StepSeconds(9.8f);
        Assert.Null(Guide.Target);

        StepSeconds(0.3f);
        Assert.True(Guide.IsHint);
        // The machine's next level (50) is cheaper than the first gun (400).
        Assert.True(Ground(Guide.Target!.Value.Position, PointOf("bullet line/line/le up area")) < 0.5f);
        Assert.Null(Guide.Target.Value.Prompt);
        Assert.False(Guide.prompt!.ActiveSelf);
        var arrow = Guide.markers.Beacon!.Find(GuideMarkers.ARROW_CHILD)!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.Equal(GuideView.HINT_ALPHA, arrow.Color.A, 3);

        // Input from the player ends the idle time, and the hint has to be gone within one frame,
        // beacon included.
        PlayerMgr.Instance.OnCtrlDrag(new Vector2(0f, 1f));
        Step();
        Assert.Null(Guide.Target);
        Assert.Null(Guide.markers.Beacon);
    }

    /// <summary>
    /// With the level at 50 and the gun at 400, 30 cash pays for neither, 60 for the level alone,
    /// and 450 for both, where the cheaper one wins. In the last case 30 cash still buys nothing,
    /// so only the product coins can lead to the gym.
    /// </summary>
    [Theory]
    [InlineData(30, 0, false, null)]                      // nothing affordable: no hint
    [InlineData(60, 0, false, "bullet line/line/le up area")]
    [InlineData(450, 0, false, "bullet line/line/le up area")]
    [InlineData(30, 0, true, null)]                       // the open gym's stats cost product coins the player lacks
    [InlineData(30, 1e6, true, "ManagerArea")]
    public void The_hint_goes_to_what_the_wallet_can_pay_in_full(double cash, double coins, bool gymOpen, string? pad)
    {
        StartAt(TutorialType.Stop);
        if (gymOpen)
            World.managerAreaView!.managerInfo!.Unlock();
        // Set after the unlock, so that the wallet holds exactly the amounts of the case.
        CurrencyMgr.Instance.Cash = cash;
        CurrencyMgr.Instance.ProductCoin = coins;
        StepSeconds(10.1f);
        if (pad is null)
        {
            Assert.Null(Guide.Target);
            return;
        }
        Assert.True(Ground(Guide.Target!.Value.Position, PointOf(pad)) < 0.5f);
    }

    /// <summary>
    /// A bullet object from the pool with its ProductView, the kind of item an area's productList
    /// holds.
    /// </summary>
    private static Game.World.ProductView NewBullet() =>
        ObjectPool.Instance.Get("bullet", false)!.GetComponent<Game.World.ProductView>()!;
}

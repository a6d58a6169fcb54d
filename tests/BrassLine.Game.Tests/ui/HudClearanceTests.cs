/*
 * Checks, by projecting world points and boxes to the screen, that beacons, pads, the edge pointer
 * and the player stay visible beside the HUD's widgets. ShowOn starts the game at a given window
 * size and UI scale; a test then moves the player, steps the game so that camera and HUD react,
 * and compares the results with the rectangles in Hud.cover. Those rectangles are only as fresh as
 * the last Refresh, so it is called again before they are relied on after a move. Loops that may
 * skip cases count the ones they really checked and fail when there were none.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Player;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Ui;

/// <summary>What the player needs to see never lies under the HUD, on windows of every shape and UI scale.</summary>
public sealed class HudClearanceTests : HudTestBase
{
    private static CameraMgr Cam => CameraMgr.Instance;

    private static Camera View => Cam.m_camera!;

    private static Transform Player => PlayerMgr.Instance.ItemView!.ItemGO.Transform;

    private static GuideView Guide => BattleWindow.Instance!.guide!;

    /// <summary>
    /// The size goes to both the UI and the render world, because widget boxes come from the one
    /// and projected world points from the other; with different sizes the comparisons would mean
    /// nothing. The step at the end gives the HUD a frame at the new size before anything is
    /// measured.
    /// </summary>
    private void ShowOn(int width, int height, float uiScale)
    {
        StartHud();
        UiSystem.Current.SetScreenSize(width, height);
        RenderWorld.Current.SetScreenSize(width, height);
        UiSystem.Current.UiScale = uiScale;
        Step();
    }

    /// <summary>
    /// The depth is dropped, so the result does not say whether the point is in front of the
    /// camera.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var seen = View.WorldToScreenPoint(world);
        return new Vector2(seen.X, seen.Y);
    }

    private static UiRect Screen => new(Vector2.Zero, UiSystem.Current.ScreenSize);

    /// <summary>The widget, if any, whose box (and the room around it) a screen point lies under.</summary>
    private string? CoveredBy(Vector2 point)
    {
        // Refreshed on every call, since the player and the view move between calls.
        var cover = Hud.cover;
        cover.Refresh(Hud);
        return cover.Covers(point) ? $"a widget at {point}" : null;
    }

    [Theory]
    [MemberData(nameof(WindowFitTests.Screens), MemberType = typeof(WindowFitTests))]
    public void The_cover_holds_every_widget_shown_over_the_world(int width, int height, float uiScale)
    {
        ShowOn(width, height, uiScale);
        Hud.cover.Refresh(Hud);

        foreach (var path in HudCover.WidgetPaths)
        {
            var widget = Hud.Transform.Find(path)!;
            // Hidden widgets cover nothing and are passed over, but each path has to exist.
            if (!widget.GameObject.ActiveInHierarchy)
                continue;
            var box = WindowFitTests.Extent(widget);
            // One rectangle must hold both corners; a widget covered partly by one and partly by
            // another does not pass.
            Assert.Contains(Hud.cover.Rects, r => r.Contains(box.Min) && r.Contains(box.Max));
        }
        Assert.NotEmpty(Hud.cover.Rects);
    }

    [Theory]
    [MemberData(nameof(WindowFitTests.Screens), MemberType = typeof(WindowFitTests))]
    public void A_beacon_that_would_stand_under_a_widget_is_slid_out_from_under_it(int width, int height, float uiScale)
    {
        ShowOn(width, height, uiScale);
        StepUntil(() => Guide.Target is not null);
        var slid = 0;

        // Copied first, because CoveredBy refreshes the cover inside the loop.
        foreach (var rect in Hud.cover.Rects.ToList())
        {
            // The player stands where the follow view would show the beacon's target in the middle of the widget.
            var target = Guide.Target!.Value.Position;
            // The view follows the player, so shifting the player shifts the ground seen at the
            // widget's centre by as much. If the target is at x 10 and the ground there at x 4,
            // the player moves 6 and the target comes to lie under the centre.
            Player.Position += target - GroundUnder(rect.Center, target.Y);
            StepSeconds(1f);
            if (Guide.Target is not { } now)
                continue;
            // A camera away from its plain offset has been slid; the count proves below that the
            // test met the case it is about.
            slid += Cam.cameraGO!.Transform.LocalPosition != Cam.curOffset ? 1 : 0;
            // Both the foot and the top of the beacon must be clear, since a tall beacon may reach
            // under a widget with its foot in the open.
            foreach (var point in new[] { now.Position, now.Position + Vector3.UnitY * GuideMarkers.BEACON_TOP })
            {
                var seen = OnScreen(point);
                if (!Screen.Contains(seen))
                    continue;
                Assert.True(CoveredBy(seen) is null, $"the beacon at {width}x{height}, UI x{uiScale}, under {rect}: {point} shows under a widget at {seen}");
            }
        }
        Assert.True(slid > 0, $"the view never slid at {width}x{height}, UI x{uiScale}");
    }

    [Theory]
    [MemberData(nameof(WindowFitTests.Screens), MemberType = typeof(WindowFitTests))]
    public void The_pad_or_tray_stood_on_shows_clear_of_the_widgets_and_the_resting_joystick_off_every_pad(int width, int height, float uiScale)
    {
        ShowOn(width, height, uiScale);
        var world = SceneMgr.Instance.curView!;
        var lit = 0;
        var freeSpots = 0;

        // Copied because standing on pads can switch others on or off while the loop runs.
        foreach (var light in world.workLights.Where(l => l.GameObject.ActiveInHierarchy).ToList())
        {
            var volume = light.GameObject.GetComponent<Collider>()!;
            // Only X and Z are taken from the pad; the player keeps the height already held.
            Player.Position = volume.Bounds.Center with { Y = Player.Position.Y };
            StepSeconds(0.5f);
            // Standing on a pad does not have to light it, so only those lit and still shown are
            // checked.
            if (light.IsLit && light.GameObject.ActiveInHierarchy)
            {
                lit++;
                Assert.True(CoveredBy(OnScreen(volume.Bounds.Center)) is null, $"{light.GameObject.Name} stood on at {width}x{height}, UI x{uiScale} shows under a widget");
            }
            // Where some resting place covers no pad, the joystick rests at one such place ...
            var pads = world.workLights.Where(l => l.GameObject.ActiveInHierarchy)
                .Select(l => (l.GameObject.Name, Box: l.Shown is { } plate ? PadBoxes.ScreenBox(View, plate) : null))
                .Where(p => p.Box is not null).ToList();
            // ... and not on the player or another widget.
            var feet = PlayerMgr.Instance.GetPlayerPos();
            // A box 0.8 wide and deep and 1.8 high, standing on the player's feet.
            var body = PadBoxes.ScreenBox(View, new Bounds(feet - new Vector3(0.4f, 0f, 0.4f), feet + new Vector3(0.4f, 1.8f, 0.4f)))!.Value;
            Hud.cover.Refresh(Hud);
            var taken = pads.Select(p => p.Box!.Value).Append(body).Concat(Hud.cover.Rects).ToList();
            var stick = Hud.joystick!;
            // A resting place is free if it lies wholly on the screen and overlaps no pad, no
            // widget and not the player. Without one there is nothing to demand of the joystick,
            // so the pad is skipped.
            var free = Enumerable.Range(0, JoystickProxy.RestShifts.Length)
                .Any(i => Inside(stick.RestBox(i)) && taken.All(t => !WindowFitTests.Overlap(stick.RestBox(i), t)));
            if (!free)
                continue;
            freeSpots++;
            var joystick = WindowFitTests.Extent(stick.Transform);
            foreach (var (name, box) in pads)
                Assert.False(WindowFitTests.Overlap(joystick, box!.Value), $"the resting joystick covers {name} at {width}x{height}, UI x{uiScale}, the player on {light.GameObject.Name}: {joystick}, rest {stick.restIndex}, the pad at {box}");
        }
        Assert.True(freeSpots > 0, "the joystick never had a free place");
        Assert.True(lit > 0, "no pad lit");
    }

    [Theory]
    [MemberData(nameof(WindowFitTests.Screens), MemberType = typeof(WindowFitTests))]
    public void The_edge_pointer_keeps_clear_of_every_widget(int width, int height, float uiScale)
    {
        ShowOn(width, height, uiScale);
        StepUntil(() => Guide.Target is not null);
        var shown = 0;

        for (var i = 0; i < 16; i++)
        {
            // The player walks off in sixteen ways, far enough that the target leaves the screen.
            var target = Guide.Target!.Value.Position;
            // Steps of an eighth of pi make a full circle in sixteen. For i = 4 the angle is a
            // quarter turn: cos is about 0 and sin 1, so the player stands 40 units from the
            // target along Z.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 8f);
            Player.Position = new Vector3(target.X + cos * 40f, Player.Position.Y, target.Z + sin * 40f);
            StepSeconds(0.5f);
            if (Guide.edge is not { } edge || !edge.GameObject.ActiveInHierarchy)
                continue;
            shown++;
            var pointer = edge.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            Hud.cover.Refresh(Hud);
            // The pointer may enter the room kept around a widget, but not the widget itself,
            // hence the shrunk box.
            foreach (var rect in Hud.cover.Rects)
                Assert.False(WindowFitTests.Overlap(Shrunk(rect), pointer), $"the edge pointer at {pointer} is under a widget {Shrunk(rect)} at {width}x{height}, UI x{uiScale}, way {i}");
        }
        Assert.True(shown > 0, "the pointer never showed");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_tall_stack_goes_faint_where_it_covers_the_player_and_solid_again_when_put_down(int width, int height)
    {
        ShowOn(width, height, 1f);
        var carrier = PlayerMgr.Instance.MoveProxy!;
        // Filled to capacity to get the tallest stack the player can carry.
        for (var i = 0; i < carrier.capacity; i++)
            carrier.AddProduct(ObjectPool.Instance.Get("bullet", false)!.GetOrAddComponent<ProductView>());
        StepSeconds(1f);

        var faint = Cam.seeThrough.Faint;
        Assert.NotEmpty(faint);
        // Only the part in front of the player may go faint, so the faint ones must be fewer than
        // those carried.
        Assert.True(faint.Count < carrier.productList.Count, "the whole stack went faint");
        foreach (var product in carrier.productList)
        {
            // The highest alpha of a product's renderers is used, with a missing material counting
            // as solid, so one solid renderer makes the whole product solid.
            var alpha = product.GameObject.GetComponentsInChildren<MeshRenderer>().Max(r => r.Material?.Color.A ?? 1f);
            Assert.True(faint.Contains(product) == alpha < 0.999f, $"{faint.Count} faint of {carrier.productList.Count}, alpha {alpha}");
        }
        // Kept before Recycle, so the same products can still be examined once they have been put
        // down.
        var carried = carrier.productList.ToList();

        // Within the few frames the stack is looked at again.
        carrier.Recycle();
        Step(StackSeeThrough.STEP_FRAMES);

        Assert.Empty(Cam.seeThrough.Faint);
        // Inactive renderers are included, since products put down may be switched off. A missing
        // material gives null, which is not less than 0.999, and passes.
        Assert.All(carried.SelectMany(p => p.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)), r => Assert.False(r.Material?.Color.A < 0.999f, $"{r.GameObject.Name} stays faint"));
    }

    private static bool Inside(UiRect box) =>
        box.Min.X >= 0f && box.Min.Y >= 0f && box.Max.X <= Screen.Max.X && box.Max.Y <= Screen.Max.Y;

    /// <summary>A widget's box without the room kept around it.</summary>
    private static UiRect Shrunk(UiRect rect)
    {
        // The margin is scaled to screen pixels like the rectangle. At a scaled margin of 10, a
        // box starting at 50 and 100 wide becomes one starting at 60 and 80 wide.
        var margin = new Vector2(HudCover.MARGIN * UiSystem.Current.CanvasScale);
        return new UiRect(rect.Min + margin, rect.Size - margin * 2f);
    }

    /// <summary>Where the follow view, without any slide, sees the height <paramref name="y"/> at a screen point.</summary>
    private static Vector3 GroundUnder(Vector2 screen, float y)
    {
        // Really moves the camera to the follow view, which drops any slide, and leaves it there;
        // callers step the game afterwards.
        var camera = Cam.cameraGO!.Transform;
        var (position, rotation) = Cam.FollowView();
        camera.Position = position;
        camera.Rotation = rotation;
        var ray = View.ScreenPointToRay(screen);
        // Goes along the ray until its height is y: from height 10 with a Y direction of -0.5,
        // height 0 is reached after 20 units. The ray must not be level, or this divides by zero.
        return ray.Origin + ray.Direction * ((y - ray.Origin.Y) / ray.Direction.Y);
    }
}

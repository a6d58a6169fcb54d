using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Player;

/// <summary>The follow camera and the shooting view, on the real worlds.</summary>
public sealed class CameraMgrTests : GameTestBase
{
    public CameraMgrTests()
    {
        Context.Store.SetInt("0_Nest_1_Lv", 1); // nest 1 bought, so its sale area can take bullets
        StartGame();
        StepUntil(() => HudOpen);
    }

    private static CameraMgr Cam => CameraMgr.Instance;

    private static Transform Player => PlayerMgr.Instance.ItemView!.ItemGO.Transform;

    private static Transform CameraTr => Cam.cameraGO!.Transform;

    private static NestView FirstNest => SceneMgr.Instance.GetNest(0)!;

    private static bool HudOpen => WindowMgr.Instance.IsOpen<BattleWindow>();

    [Fact]
    public void The_rig_rides_on_the_player_at_the_offset_and_tilt_of_its_near_camera_node()
    {
        var world = SceneMgr.Instance.curView!.item.Transform;
        var near = PlayerMgr.Instance.ItemView!.NearCameraPos!;
        Assert.Same(world.Find(CameraMgr.CAMERA_POINT)!.GameObject, Cam.ItemGO);
        Assert.Same(Cam.ItemGO!.Transform.GetChild(0).GameObject, Cam.cameraGO);
        Assert.NotNull(Cam.m_camera);
        Assert.NotEqual(Vector3.Zero, Cam.nearOffset);
        Assert.Equal(near.LocalPosition, Cam.curOffset);
        Assert.Equal(near.LocalPosition, CameraTr.LocalPosition);
        SameTurn(near.LocalRotation, CameraTr.LocalRotation);
        var offset = CameraTr.Position - Player.Position;
        var rotation = CameraTr.Rotation;

        // However the player moves or turns, the camera keeps its offset and its view; no smoothing, no turning.
        Player.Position += new Vector3(4f, 0f, -2.5f);
        Player.EulerAngles = new Vector3(0f, 200f, 0f);
        Step();

        Assert.Equal(Player.Position, Cam.ItemGO.Transform.Position);
        Near(offset, CameraTr.Position - Player.Position);
        SameTurn(rotation, CameraTr.Rotation);
    }

    [Fact]
    public void The_shooting_view_shows_the_nest_until_its_first_shot_has_flashed_without_the_hud()
    {
        FillSaleArea(FirstNest, 6);
        var follow = CameraTr.Position;
        var followAngles = CameraTr.Rotation;
        var view = Cam.shootCameraGroup!.GetChild(0);
        float? shotAt = null;
        Send.RegisterMsg(SendType.Shoot, _ => shotAt ??= Cam.timer);

        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        Assert.True(Cam.isStart && Cam.inCD);
        Assert.Equal(0, Cam.shootIndex);
        Assert.Equal(follow, Cam.curPos);

        // The camera flies to the viewpoint in half a second and stays there while the player is steered away.
        StepSeconds(0.5f);
        Near(view.Position, CameraTr.Position);
        SameTurn(view.Rotation, CameraTr.Rotation);
        Player.Position += new Vector3(3f, 0f, 0f);
        var closedFrames = 30 + CountFrames(() => !HudOpen);

        // The first shot comes a second after the drops and a second of shrinking: two seconds in, and the view
        // stays until its flash has played.
        Assert.NotNull(shotAt);
        Assert.InRange(shotAt.Value, 1.95f, 2.05f);
        Assert.Equal(FramesToReach(shotAt.Value + CameraMgr.FLASH_HOLD), closedFrames);
        Assert.False(Cam.isStart);

        // Back on the rig at once; the turn back takes half a second.
        Assert.Equal(Player.Position, Cam.ItemGO!.Transform.Position);
        Assert.Equal(Cam.curOffset, CameraTr.LocalPosition);
        StepSeconds(0.5f);
        SameTurn(followAngles, CameraTr.Rotation);
    }

    [Theory]
    [InlineData(-2.5f, 2f)]   // the nest already fires every second: the next shot falls within the two seconds
    [InlineData(0.9f, 3f)]    // a late drop puts the first shot at 2.9 s: the view goes back with the cooldown
    public void The_view_stays_two_seconds_at_least_and_never_past_the_cooldown(float lastDropAt, float back)
    {
        FillSaleArea(FirstNest, lastDropAt < 0f ? 6 : 5);
        if (lastDropAt < 0f)
            StepSeconds(-lastDropAt);
        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        var dropFrame = lastDropAt > 0f ? FramesToReach(lastDropAt) : -1;
        var closed = 0;
        while (!HudOpen && closed < 1000)
        {
            Step();
            if (++closed == dropFrame)
                FillSaleArea(FirstNest, 1);
        }

        Assert.Equal(FramesToReach(back), closed);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.5f, false)]
    [InlineData(3.5f, true)]
    public void A_second_request_counts_only_after_the_cooldown(float after, bool starts)
    {
        FillSaleArea(FirstNest, 6);
        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        StepSeconds(after);
        var wasOpen = HudOpen;

        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);

        Assert.Equal(starts, Cam.isStart && Cam.timer == 0f);
        Assert.Equal(starts || !wasOpen, !HudOpen);
    }

    [Theory]
    [MemberData(nameof(FollowFramingTests.Sizes), MemberType = typeof(FollowFramingTests))]
    public void Every_shooting_view_keeps_its_target_and_its_nest_in_view_and_looks_at_the_ground(int width, int height)
    {
        UiSystem.Current.SetScreenSize(width, height);
        RenderWorld.Current.SetScreenSize(width, height);
        Step();
        FillSaleArea(FirstNest, 6);
        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        StepSeconds(CameraMgr.FLY_TIME);
        Assert.True(Cam.isStart);
        AssertShows(FirstNest, $"the flight to the first nest at {width}x{height}");

        // Every other nest's viewpoint, the camera set there as its flight ends.
        var nests = SceneMgr.Instance.curView!.nestViews;
        for (var i = 1; i < Math.Min(nests.Count, Cam.shootCameraGroup!.ChildCount); i++)
        {
            var view = Cam.shootCameraGroup.GetChild(i);
            CameraTr.Position = view.Position;
            CameraTr.Rotation = view.Rotation;
            AssertShows(nests[i], $"nest {i + 1} at {width}x{height}");
        }
    }

    /// <summary>The nest and its target inside the view, and the ground under three quarters of the view's middle at least.</summary>
    private static void AssertShows(NestView nest, string what)
    {
        var camera = Cam.m_camera!;
        foreach (var (part, point) in new[] { ("gun", nest.gunTransform!.Position), ("target", nest.targetTransform!.Position) })
        {
            var seen = camera.WorldToViewportPoint(point);
            Assert.True(seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f && seen.Z > 0f, $"{what}: its {part} is out of view at {seen}");
        }
        foreach (var y in new[] { 0.125f, 0.5f, 0.875f })
        {
            var ray = camera.ViewportPointToRay(new Vector2(0.5f, y));
            Assert.True(ray.Direction.Y < 0f && ray.Origin.Y / -ray.Direction.Y < camera.FarClipPlane, $"{what}: the view at height {y} sees sky");
        }
    }

    [Fact]
    public void A_shot_that_starts_while_the_last_view_turns_back_still_ends_in_the_follow_view()
    {
        var followPosition = CameraTr.Position;
        var followTurn = CameraTr.Rotation;
        // A late drop keeps the first view until the cooldown ends, so the next shot may start during the turn back.
        FillSaleArea(FirstNest, 5);
        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        StepSeconds(0.9f);
        FillSaleArea(FirstNest, 1);
        StepUntil(() => HudOpen);
        Assert.False(Cam.inCD);
        StepSeconds(CameraMgr.FLY_TIME / 2f);

        FillSaleArea(FirstNest, 6);
        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        Assert.True(Cam.isStart);
        Near(followPosition, Cam.curPos);
        SameTurn(followTurn, Euler.ToQuaternion(Cam.curAngle));
        StepUntil(() => HudOpen);
        StepSeconds(CameraMgr.FLY_TIME);

        Near(followPosition, CameraTr.Position);
        SameTurn(followTurn, CameraTr.Rotation);
    }

    [Fact]
    public void A_nest_with_an_empty_sale_area_is_not_shown()
    {
        var before = CameraTr.Position;

        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        Step();

        Assert.False(Cam.isStart);
        Assert.False(Cam.inCD);
        Assert.True(HudOpen);
        Assert.Equal(before, CameraTr.Position);
    }

    [Fact]
    public void After_a_world_switch_the_new_worlds_rig_follows_with_the_same_offset()
    {
        var oldRig = Cam.ItemGO!;
        var offset = Cam.curOffset;

        Send.SendMsg(SendType.NextWorld);
        Step();

        var world = SceneMgr.Instance.curView!;
        Assert.Equal(1, world.worldID);
        Assert.Same(world.item.Transform.Find(CameraMgr.CAMERA_POINT)!.GameObject, Cam.ItemGO);
        Assert.NotSame(oldRig, Cam.ItemGO);
        Assert.Equal(offset, Cam.curOffset);
        Assert.Equal(offset, CameraTr.LocalPosition);
        Assert.True(Cam.shootCameraGroup!.IsChildOf(world.item.Transform));
        Player.Position += new Vector3(-2f, 0f, 1f);
        Step();
        Assert.Equal(Player.Position, Cam.ItemGO!.Transform.Position);
    }

    /// <summary>Puts bullets into the nest's sale area the way a carrier's drops do.</summary>
    [Fact]
    public void Under_reduced_motion_the_camera_stays_behind_the_player()
    {
        SettingMgr.Instance.SetReducedMotion(true);
        FillSaleArea(FirstNest, 6);
        var follow = CameraTr.Position;

        Send.SendMsg(SendType.ShootCamera, FirstNest.nestModel!);
        StepSeconds(1f);

        Assert.False(Cam.isStart);
        Assert.True(HudOpen);
        Assert.Equal(follow, CameraTr.Position);
    }

    [Theory]
    [InlineData(true, "shaking")]
    [InlineData(false, null)]
    public void With_screen_shake_off_a_hit_target_keeps_still(bool shake, string? state)
    {
        SettingMgr.Instance.SetVibration(shake);
        FirstNest.targetAnim!.Rebind();
        FirstNest.TargetShake();
        Step();

        Assert.Equal(state is not null, FirstNest.targetAnim.IsInState(state ?? "shaking"));
    }

    private static void FillSaleArea(NestView nest, int count)
    {
        var carrier = PlayerMgr.Instance.MoveProxy!;
        for (var i = 0; i < count; i++)
            nest.saleAreaView!.AddProduct(carrier, ObjectPool.Instance.Get("bullet", false)!.GetOrAddComponent<ProductView>());
    }

    /// <summary>Whether two rotations turn the same way (a quaternion and its negative are one rotation).</summary>
    /// <summary>How many frames of frame time add up to <paramref name="seconds"/>, as the camera's clock adds them.</summary>
    private static int FramesToReach(float seconds)
    {
        var (sum, frames) = (0f, 0);
        while (sum < seconds)
            (sum, frames) = (sum + Frame, frames + 1);
        return frames;
    }

    /// <summary>Steps while <paramref name="holds"/>; how many frames it held.</summary>
    private int CountFrames(Func<bool> holds)
    {
        var frames = 0;
        while (holds() && frames < 10_000)
        {
            Step();
            frames++;
        }
        return frames;
    }
}

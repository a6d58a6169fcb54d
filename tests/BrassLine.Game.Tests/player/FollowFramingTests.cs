using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI;
using BrassLine.Game.Player;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Player;

/// <summary>The follow camera framed for the window's shape, on the real first world, at every size the HUD is fitted to.</summary>
public sealed class FollowFramingTests : GameTestBase
{
    public FollowFramingTests()
    {
        StartGame();
        Step();
    }

    /// <summary>The window sizes of the HUD's fitting tests, each once.</summary>
    public static TheoryData<int, int> Sizes()
    {
        var sizes = new TheoryData<int, int>();
        foreach (var (width, height) in WindowFitTests.Screens.Select(row => ((int)row[0], (int)row[1])).Distinct())
            sizes.Add(width, height);
        return sizes;
    }

    private static CameraMgr Cam => CameraMgr.Instance;

    private static Camera View => Cam.m_camera!;

    private void ShowOn(int width, int height)
    {
        UiSystem.Current.SetScreenSize(width, height);
        RenderWorld.Current.SetScreenSize(width, height);
        Step();
    }

    /// <summary>What one world unit at the player covers on screen, in units of the HUD's own scale on this window.</summary>
    private static float UnitAtPlayerInHudScale(int width, int height)
    {
        var depth = Vector3.Dot(PlayerMgr.Instance.GetPlayerPos() - View.Transform.Position, View.Transform.Forward);
        return View.PixelsPerUnitAt(depth) / MathF.Min(width / 750f, height / 1334f);
    }

    private static (string What, Vector3 Centre)[] Line()
    {
        var world = SceneMgr.Instance.curView!;
        return
        [
            ("the player", PlayerMgr.Instance.GetPlayerPos()),
            ("the machine", world.bulletMachineView!.collectProxy!.GameObject.GetComponent<Collider>()!.Bounds.Center),
            ("the first gun's pad", world.nestViews[0].m_collider!.Bounds.Center),
            ("the first gun", world.nestViews[0].gunTransform!.Position),
            ("the first target", world.nestViews[0].targetTransform!.Position),
        ];
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_portrait_window_keeps_the_near_nodes_view_and_a_landscape_one_brings_the_line_nearer(int width, int height)
    {
        ShowOn(540, 960);
        var phoneScale = UnitAtPlayerInHudScale(540, 960);

        ShowOn(width, height);

        var near = PlayerMgr.Instance.ItemView!.NearCameraPos!;
        var portrait = width * 16 <= height * 9;
        Assert.Equal(portrait, Cam.curOffset == near.LocalPosition);
        Assert.Equal(portrait, Cam.curTurn == near.LocalRotation);
        Assert.Equal(Cam.curOffset, Cam.cameraGO!.Transform.LocalPosition);
        // The ground looked at moves only to the side, and no further than the wide shift.
        var flat = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, near.LocalRotation) with { Y = 0f });
        var moved = GroundLookedAt(Cam.curOffset, Cam.curTurn) - GroundLookedAt(near.LocalPosition, near.LocalRotation);
        Near(0f, Vector3.Dot(moved, flat));
        Assert.InRange(moved.Length(), 0f, MathF.Abs(CameraLayout.WideShift) + 1e-3f);
        // Detail is chosen as from the phone's distance: the camera says how much nearer it came.
        var nearness = (Cam.curOffset - GroundLookedAt(Cam.curOffset, Cam.curTurn)).Length()
            / (near.LocalPosition - GroundLookedAt(near.LocalPosition, near.LocalRotation)).Length();
        Near(nearness, View.DetailScale);
        Assert.Equal(portrait, View.DetailScale == 1f);
        // A phone sees the player's side of the line; a wide window the guns' targets too.
        foreach (var (what, centre) in Line().Take(portrait ? 4 : 5))
        {
            var seen = View.WorldToViewportPoint(centre);
            Assert.True(seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f && seen.Z > 0f, $"{what} is out of view at {width}x{height}: {seen}");
        }
        // Things on the line, world labels among them, are never smaller against the HUD than on a phone, and the
        // line from the first gun's target to the machine spans half a wide window at least.
        Assert.True(UnitAtPlayerInHudScale(width, height) >= phoneScale * 0.999f,
            $"a unit at the player is {UnitAtPlayerInHudScale(width, height)} of the HUD's scale at {width}x{height}, {phoneScale} on a phone");
        if (!portrait)
            Assert.True(Span() >= 0.5f, $"the line spans {Span()} of the width at {width}x{height}");
    }

    [Fact]
    public void Turning_the_window_frames_it_again_and_back()
    {
        var phone = (Cam.curOffset, Cam.curTurn);

        ShowOn(1920, 1080);
        var wide = (Cam.curOffset, Cam.curTurn);
        ShowOn(540, 960);

        Assert.NotEqual(phone.curOffset, wide.curOffset);
        Assert.Equal(phone, (Cam.curOffset, Cam.curTurn));
        Assert.Equal(phone.curOffset, Cam.cameraGO!.Transform.LocalPosition);
        Assert.Equal(phone.curTurn, Cam.cameraGO.Transform.LocalRotation);
    }

    /// <summary>Where the view's centre meets the rig's ground plane, on the rig.</summary>
    private static Vector3 GroundLookedAt(Vector3 offset, Quaternion turn)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        return offset + forward * (offset.Y / -forward.Y);
    }

    /// <summary>The share of the window's width between the first gun's target and the machine.</summary>
    private static float Span()
    {
        var line = Line();
        return MathF.Abs(View.WorldToViewportPoint(line[4].Centre).X - View.WorldToViewportPoint(line[1].Centre).X);
    }
}

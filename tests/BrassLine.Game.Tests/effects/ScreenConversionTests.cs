/*
 * Checks the conversions between screen, canvas and world points, and the helpers built on the
 * visible ground area. The constructor fixes a 540 x 960 screen and a camera looking straight down
 * from height 10 with a 90-degree view, so the expected values can be worked out by hand. At
 * ground level that view reaches 10 units up and down the screen and 5.625 to each side.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.Effects;

namespace BrassLine.Game.Tests.Effects;

public sealed class ScreenConversionTests : GameTestBase
{
    private readonly Camera _camera;

    /// <summary>A 540 x 960 screen and a main camera 10 above the ground looking straight down, up the screen along +z.</summary>
    public ScreenConversionTests()
    {
        // The UI and the renderer each hold a screen size; they must agree, or canvas and camera
        // conversions would not meet in the same pixels.
        UiSystem.Current.SetScreenSize(540, 960);
        RenderWorld.Current.SetScreenSize(540, 960);
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(0f, 10f, 0f);
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        _camera = go.AddComponent<Camera>();
        _camera.IsMain = true;
        _camera.FieldOfView = 90f;
    }

    [Fact]
    public void Screen_and_canvas_convert_both_ways_about_their_centres()
    {
        // A 9:16 screen is a hair wider than 750:1334, so its height sets the fit.
        var canvasWidth = 540f * 1334f / 960f;
        // The canvas has its origin at the centre and the screen at the lower left corner, so
        // (270, 480) on the screen is zero on the canvas.
        Near(Vector3.Zero, TransformHelper.ScreenToCanvas(new Vector3(270f, 480f, 0f)));
        Near(new Vector3(-canvasWidth / 2f, -667f, 0f), TransformHelper.ScreenToCanvas(Vector3.Zero));
        Near(new Vector3(270f, 480f, 0f), TransformHelper.CanvasToScreen(Vector3.Zero));
        var point = new Vector3(100f, -200f, 4f);
        // Z is put back to 4 before the return trip, so this checks that X and Y survive both ways
        // and that CanvasToScreen passes Z through.
        Near(point, TransformHelper.CanvasToScreen(TransformHelper.ScreenToCanvas(point) with { Z = 4f }));
    }

    [Fact]
    public void A_screen_point_meets_the_ground_under_the_camera()
    {
        Near(Vector3.Zero, TransformHelper.ScreenToWorld(new Vector2(270f, 480f), 0f));
        Near(new Vector3(0f, 2f, 0f), TransformHelper.ScreenToWorld(new Vector2(270f, 480f), 2f));
        // The upper edge of a 90-degree view lies as far ahead as the camera is high.
        Near(new Vector3(0f, 0f, 10f), TransformHelper.ScreenToWorld(new Vector2(270f, 960f), 0f));
        // A full circle from world to canvas to screen and back to the ground; it closes because
        // the point starts at the height 0 asked for at the end.
        var screen = TransformHelper.CanvasToScreen(TransformHelper.WorldToCanvas(new Vector3(3f, 0f, -2f)));
        Near(new Vector3(3f, 0f, -2f), TransformHelper.ScreenToWorld(new Vector2(screen.X, screen.Y), 0f));
    }

    [Fact]
    public void Points_in_view_and_the_ground_under_the_screen_corners()
    {
        Assert.True(TransformHelper.IsInView(new Vector3(1f, 0f, 1f), false));
        // At depth 10 the view ends 5.625 to the side, so X = 30 is outside; the next point, at
        // height 20, is behind the camera at height 10.
        Assert.False(TransformHelper.IsInView(new Vector3(30f, 0f, 0f), false));
        Assert.False(TransformHelper.IsInView(new Vector3(0f, 20f, 0f), false));

        // With no collider on the border layer there is nothing to hit, and the corners come back
        // as zero.
        Assert.All(TransformHelper.GetScreenBorder(0f), corner => Assert.Equal(Vector3.Zero, corner));
        var ground = new GameObject("ground") { Layer = Layers.Define(TransformHelper.BORDER_CHECK_LAYER) };
        // The box is 1 high and centred at -0.5, which puts its top face exactly at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        Step();
        var border = TransformHelper.GetScreenBorder(0f);
        var halfWidth = 10f * 540f / 960f;
        // Corners run from the lower left up and round to the lower right; code that indexes the
        // array depends on this order.
        Near(new Vector3(-halfWidth, 0f, -10f), border[0]);
        Near(new Vector3(-halfWidth, 0f, 10f), border[1]);
        Near(new Vector3(halfWidth, 0f, 10f), border[2]);
        Near(new Vector3(halfWidth, 0f, -10f), border[3]);

        var walker = new GameObject("walker");
        walker.Transform.Position = new Vector3(40f, 0f, 3f);
        TransformHelper.LimitPos(walker.Transform);
        // The walker is pulled from X = 40 to just inside the right border, between 4.625 and
        // 5.625, while its Z, already within the border, is left alone.
        Assert.True(walker.Transform.Position.X < halfWidth && walker.Transform.Position.X > halfWidth - 1f);
        Assert.Equal(3f, walker.Transform.Position.Z, 4);
    }
}

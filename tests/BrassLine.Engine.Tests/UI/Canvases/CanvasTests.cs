using System.Numerics;
using BrassLine.Engine.UI;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI;

public sealed class CanvasTests
{
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(0, 0, -375, -666.6667f)]
    [InlineData(1080, 1920, 375, 666.6667f)]
    [InlineData(270, 1440, -187.5f, 333.3333f)]
    public void Screen_points_become_canvas_units_from_the_centre_and_back(float sx, float sy, float cx, float cy)
    {
        using var bed = new UiTestBed(1080, 1920);
        var canvas = Canvas();

        Near(new Vector2(750, 1333.3334f), canvas.Size);
        Near(new Vector2(cx, cy), bed.Ui.ScreenToCanvas(new Vector2(sx, sy)));
        Near(new Vector2(cx, cy), canvas.ScreenToCanvas(new Vector2(sx, sy)));
        Near(new Vector2(sx, sy), bed.Ui.CanvasToScreen(new Vector2(cx, cy)));
    }

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera)]
    public void Both_screen_modes_show_a_widget_at_the_same_pixels(CanvasRenderMode mode)
    {
        using var bed = new UiTestBed(1080, 1920);
        var rect = Widget("w", Canvas(mode: mode), new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(75, 100));

        Near(new Vector2(1080 - 108, 960 - 72), rect.ScreenRect.Min);
        Near(new Vector2(108, 144), rect.ScreenRect.Size);
    }

    [Fact]
    public void A_camera_canvas_lies_on_the_hud_plane_seen_by_the_ui_camera()
    {
        using var bed = new UiTestBed(1080, 1920);
        var canvas = Canvas(mode: CanvasRenderMode.ScreenSpaceCamera);
        var edge = Widget("edge", canvas, new(1, 1), new(1, 1), new(0.5f), Vector2.Zero, new(10, 10));

        // 15 units high on a 9:16 screen: 8.4375 wide.
        Near(new Vector3(4.21875f, 7.5f, 100f), edge.Transform.Position);
        Near(new Vector2(1080, 1920), canvas.WorldToScreen(edge.Transform.Position));
        Near(new Vector3(0, 0, 100), canvas.ScreenToWorld(new Vector2(540, 960)));
    }

    [Fact]
    public void Canvases_draw_camera_ones_first_then_overlays_each_by_sort_order()
    {
        using var bed = new UiTestBed();
        foreach (var (name, order, mode) in new[]
                 {
                     ("overlayHigh", 5, CanvasRenderMode.ScreenSpaceOverlay),
                     ("cameraHigh", 9, CanvasRenderMode.ScreenSpaceCamera),
                     ("overlayLow", -1, CanvasRenderMode.ScreenSpaceOverlay),
                     ("cameraLow", 0, CanvasRenderMode.ScreenSpaceCamera),
                     ("world", 99, CanvasRenderMode.WorldSpace),
                 })
            ImageWidget(name, Canvas(name, order, mode), Vector2.Zero, new(10, 10));

        var names = bed.Draw().Select(c => c.Source.Name);

        Assert.Equal(["cameraLow", "cameraHigh", "overlayLow", "overlayHigh"], names);
    }
}

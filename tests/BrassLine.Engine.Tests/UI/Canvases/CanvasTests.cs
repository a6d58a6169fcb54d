/*
 * Checks how canvases map between screen pixels, canvas units and world space, and in which order
 * they are drawn. Each test opens a test bed with a screen size, then builds canvases and widgets
 * with its static helpers and reads back sizes, rectangles or draw calls. The bed must come first
 * and is disposed at the end of the test. Expected numbers follow from one scale, the pixels per
 * canvas unit.
 */
using System.Numerics;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Canvases;

public sealed class CanvasTests
{
    // A tall screen is 750 units wide; a wide one is 1334 units high and as wide as its shape makes it.
    [Theory]
    [InlineData(1080, 2160, 750, 1500, 540, 1080, 0, 0)]
    [InlineData(1080, 2160, 750, 1500, 0, 0, -375, -750)]
    [InlineData(1080, 2160, 750, 1500, 1080, 2160, 375, 750)]
    [InlineData(1080, 2160, 750, 1500, 270, 1440, -187.5f, 250)]
    [InlineData(2160, 1080, 2668, 1334, 0, 0, -1334, -667)]
    [InlineData(2160, 1080, 2668, 1334, 1620, 810, 667, 333.5f)]
    public void Screen_points_become_canvas_units_from_the_centre_and_back(int width, int height, float canvasWidth, float canvasHeight,
        float sx, float sy, float cx, float cy)
    {
        using var bed = new UiTestBed(width, height);
        var canvas = Canvas();

        Near(new Vector2(canvasWidth, canvasHeight), canvas.Size, 1e-2f);
        // On 1080 x 2160 the scale is 1080 / 750 = 1.44, the smaller of the two ratios. The point
        // (270, 1440) lies (-270, 360) from the centre, which is (-187.5, 250) in canvas units.
        Near(new Vector2(cx, cy), bed.Ui.ScreenToCanvas(new Vector2(sx, sy)), 1e-2f);
        Near(new Vector2(cx, cy), canvas.ScreenToCanvas(new Vector2(sx, sy)), 1e-2f);
        Near(new Vector2(sx, sy), bed.Ui.CanvasToScreen(new Vector2(cx, cy)), 1e-2f);
    }

    // The smaller of width / 750 and height / 1334, times the UI scale, on a screen of any shape: a larger UI on a
    // portrait screen leaves the canvas narrower than 750 units.
    [Theory]
    [InlineData(750, 1334, 1f, 1f)]
    [InlineData(540, 960, 1f, 960f / 1334f)]
    [InlineData(360, 640, 1f, 640f / 1334f)]
    [InlineData(1000, 640, 1f, 640f / 1334f)]
    [InlineData(1000, 640, 1.5f, 960f / 1334f)]
    [InlineData(800, 1000, 1.5f, 1.5f * 1000f / 1334f)]
    [InlineData(540, 960, 1.5f, 1.5f * 960f / 1334f)]
    [InlineData(540, 960, 1.2f, 1.2f * 960f / 1334f)]
    [InlineData(360, 640, 1.5f, 1.5f * 640f / 1334f)]
    [InlineData(1920, 1080, 0.8f, 0.8f * 1080f / 1334f)]
    [InlineData(3840, 2160, 1.5f, 1.5f * 2160f / 1334f)]
    [InlineData(3840, 1000, 9f, 1.5f * 1000f / 1334f)]
    [InlineData(750, 2000, 1.5f, 1.5f)]
    [InlineData(750, 2000, 0.8f, 0.8f)]
    [InlineData(750, 1334, 0.1f, 0.5f)]
    public void The_reference_size_fits_the_screen_times_the_ui_scale(int width, int height, float uiScale, float pixelsPerUnit)
    {
        using var bed = new UiTestBed(width, height);
        // Anchored by its top left corner and made before the scale is set, so the checks below
        // show an existing layout being updated.
        var widget = Widget("w", Canvas(), new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(100, 100));

        // The factor is held between 0.5 and 1.5: the rows with 9 and 0.1 expect those limits. For
        // 3840 x 1000 the height decides, giving 1.5 * 1000 / 1334.
        bed.Ui.UiScale = uiScale;

        Near(pixelsPerUnit, bed.Ui.CanvasScale, 1e-4f);
        Near(new Vector2(width, height) / pixelsPerUnit, bed.Ui.CanvasSize, 0.05f);
        // Dividing the reference size by the largest scale gives the smallest canvas a layout must
        // cope with. On 750 x 2000 at 1.5 the width is exactly 500, so a small tolerance is
        // needed.
        Assert.True(bed.Ui.CanvasSize.X >= 750f / UiSystem.MaxUiScale - 1e-3f && bed.Ui.CanvasSize.Y >= 1334f / UiSystem.MaxUiScale - 1e-3f);
        // Canvases follow the new scale at once: the corner widget stays in the corner and takes its new size.
        Near(new Vector2(0, height - 100 * pixelsPerUnit), widget.ScreenRect.Min, 0.05f);
        Near(new Vector2(100 * pixelsPerUnit), widget.ScreenRect.Size, 0.05f);
    }

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera)]
    public void Both_screen_modes_show_a_widget_at_the_same_pixels(CanvasRenderMode mode)
    {
        using var bed = new UiTestBed(1080, 2160);
        var rect = Widget("w", Canvas(mode: mode), new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(75, 100));

        // At 1.44 pixels per unit, 75 x 100 units become 108 x 144 pixels. The widget touches the
        // right edge and is centred on y 1080, hence the 108 and the half height of 72.
        Near(new Vector2(1080 - 108, 1080 - 72), rect.ScreenRect.Min);
        Near(new Vector2(108, 144), rect.ScreenRect.Size);
    }

    [Fact]
    public void A_camera_canvas_lies_on_the_hud_plane_seen_by_the_ui_camera()
    {
        using var bed = new UiTestBed(1080, 1920);
        var canvas = Canvas(mode: CanvasRenderMode.ScreenSpaceCamera);
        // The pivot is the widget's middle and the anchor the top right corner, so its position is
        // the corner of the plane itself.
        var edge = Widget("edge", canvas, new(1, 1), new(1, 1), new(0.5f), Vector2.Zero, new(10, 10));

        // 15 units high on a 9:16 screen: 8.4375 wide.
        Near(new Vector3(4.21875f, 7.5f, 100f), edge.Transform.Position);
        Near(new Vector2(1080, 1920), canvas.WorldToScreen(edge.Transform.Position));
        // The middle of the screen must map to the plane's centre, 100 units along z.
        Near(new Vector3(0, 0, 100), canvas.ScreenToWorld(new Vector2(540, 960)));
    }

    [Fact]
    public void Canvases_draw_camera_ones_first_then_overlays_each_by_sort_order()
    {
        // The canvases are made in mixed order, so neither creation order nor sort order alone
        // gives the expected list.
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

        // Sort order counts within a mode only: cameraHigh with 9 still comes before overlayLow
        // with -1. The world space canvas is not among these draws, despite its 99.
        Assert.Equal(["cameraLow", "cameraHigh", "overlayLow", "overlayHigh"], names);
    }
}

/*
 * Checks that NarrowPlacement switches a widget between two anchors and positions as the width of
 * its parent crosses MinWidth. Strip builds the parent and the widget, and the tests change that
 * width only through the UI scale, since a larger scale leaves fewer canvas units on the same
 * screen. Centre works out the expected place from the canvas size on its own, so it can be
 * compared with the widget's ScreenRect or used as a point to tap.
 */
using System.Numerics;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Widgets;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Layout;

/// <summary>
/// A strip 300 units high across the top of a 750 x 1334 screen and a 200 x 100 widget in it with a wide place (from the
/// strip's left middle) and a narrow one (from its lower right corner).
/// </summary>
public sealed class NarrowPlacementTests
{
    private static readonly Vector2 LeftMiddle = new(0, 0.5f), LowerRight = new(1, 0);
    private static readonly Vector2 Wide = new(500, 0), Narrow = new(-150, 60);

    private static (NarrowPlacement Placement, Image Widget) Strip()
    {
        // The strip is anchored to both top corners with no extra width, so it is as wide as the
        // canvas.
        var strip = Widget("strip", Canvas(), new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 300));
        var widget = ImageWidget("widget", strip, Vector2.Zero, new(200, 100));
        var rect = widget.GetComponent<RectTransform>()!;
        // This matches neither place, so the component has to move the widget even when it stays
        // wide.
        rect.AnchoredPosition = new Vector2(10, 10);
        widget.RaycastTarget = true;
        var placement = widget.GameObject.AddComponent<NarrowPlacement>();
        placement.MinWidth = 700;
        placement.WideAnchor = LeftMiddle;
        placement.WidePosition = Wide;
        placement.NarrowAnchor = LowerRight;
        placement.NarrowPosition = Narrow;
        return (placement, widget);
    }

    /// <summary>Where the widget's centre shows, in screen pixels, at its wide or narrow place.</summary>
    private static Vector2 Centre(UiTestBed bed, bool narrow)
    {
        var canvas = bed.Ui.CanvasSize;
        // At scale 1.5 the canvas is 500 x 889.3 units, so the narrow centre is (350, 649.3)
        // units, or pixel (525, 974).
        var units = narrow ? new Vector2(canvas.X, canvas.Y - 300) + Narrow : new Vector2(0, canvas.Y - 150) + Wide;
        return units * bed.Ui.CanvasScale;
    }

    // 750 units wide at 1; 750 / 1.2 = 625 and 500 at 1.2 and 1.5; 750 / 0.8 at 0.8.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.8f, false)]
    [InlineData(1.2f, true)]
    [InlineData(1.5f, true)]
    public void The_widget_takes_the_narrow_place_only_while_its_parent_is_narrower_than_the_width(float uiScale, bool narrow)
    {
        using var bed = new UiTestBed();
        var (placement, widget) = Strip();
        bed.Ui.UiScale = uiScale;

        bed.Step();

        Assert.Equal(narrow, placement.IsNarrow);
        var rect = widget.GetComponent<RectTransform>()!;
        Near(narrow ? Narrow : Wide, rect.AnchoredPosition);
        Near(narrow ? LowerRight : LeftMiddle, rect.AnchorMin);
        Near(rect.AnchorMin, rect.AnchorMax);
        Near(Centre(bed, narrow), rect.ScreenRect.Center, 0.01f);
    }

    [Fact]
    public void A_tap_in_the_frame_the_ui_grows_finds_the_widget_at_its_new_place_and_it_goes_back_when_the_ui_shrinks()
    {
        using var bed = new UiTestBed();
        var (placement, widget) = Strip();
        bed.Step();
        var clicks = 0;
        var button = widget.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);

        bed.Ui.UiScale = 1.5f;
        // The old place covers y 1134 to 1234 and the tap lands at y 974, so the click counts only
        // if the widget moves before the frame's pointer events are handled.
        bed.Tap(Centre(bed, true));

        Assert.Equal(1, clicks);
        Assert.True(placement.IsNarrow);

        bed.Ui.UiScale = 1f;
        bed.Step();
        Assert.False(placement.IsNarrow);
        Near(Centre(bed, false), widget.GetComponent<RectTransform>()!.ScreenRect.Center, 0.01f);
    }
}

/*
 * Checks that anchors, pivot, anchored position and size produce the expected screen rectangle,
 * and that the anchored position holds when the screen or the parent changes. Tests open a
 * UiTestBed before calling the static Canvas and Widget helpers, build a small tree, then compare
 * ScreenRect with hand-worked pixels. ScreenRect counts y upwards from the bottom edge, so a
 * widget hung from the top has a large y. Sizes are canvas units and have to be multiplied by the
 * pixels per unit of the screen.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Canvases;

public sealed class RectTransformTests
{
    // Screen 750 x 1334 is one pixel per unit; 3000 x 2668 is two pixels per unit (its height sets the fit) on a
    // 1500 x 1334 canvas, so edge anchors sit on the wider screen's edges.
    [Theory]
    [InlineData(750, 1334, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 325, 642, 100, 50)]
    [InlineData(3000, 2668, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 1400, 1284, 200, 100)]
    [InlineData(750, 1334, 0, 1, 0, 1, 0, 1, 10, -20, 100, 50, 10, 1264, 100, 50)]
    [InlineData(3000, 2668, 0, 1, 0, 1, 0, 1, 10, -20, 100, 50, 20, 2528, 200, 100)]
    [InlineData(750, 1334, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 730, 1294)]
    [InlineData(3000, 2668, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 20, 40, 2960, 2588)]
    [InlineData(750, 1334, 1, 0, 1, 0, 1, 0, -5, 5, 40, 40, 705, 5, 40, 40)]
    [InlineData(3000, 2668, 1, 0, 1, 0, 1, 0, -5, 5, 40, 40, 2910, 10, 80, 80)]
    [InlineData(750, 1334, 0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 100, 0, 1234, 750, 100)]
    [InlineData(3000, 2668, 0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 100, 0, 2468, 3000, 200)]
    public void Anchors_pivot_and_size_place_the_rectangle_on_the_screen(int width, int height,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float sizeX, float sizeY,
        float screenX, float screenY, float screenWidth, float screenHeight)
    {
        // In the second row the scale is 2, so 100 x 50 units become 200 x 100 pixels, and the
        // minimum is the screen centre (1500, 1334) less half of that: (1400, 1284). Where the
        // anchors are apart, the size is added to the anchor span, so -20 on a 750 wide span gives
        // 730.
        using var bed = new UiTestBed(width, height);
        var rect = Widget("w", Canvas(), new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(x, y), new(sizeX, sizeY));

        var screen = rect.ScreenRect;

        Near(new Vector2(screenX, screenY), screen.Min);
        Near(new Vector2(screenWidth, screenHeight), screen.Size);
    }

    [Fact]
    public void The_anchored_position_survives_a_new_screen_shape_and_follows_the_local_position()
    {
        using var bed = new UiTestBed(750, 1334);
        var canvas = Canvas();
        var panel = Widget("panel", canvas, new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(-100, 200));
        var badge = Widget("badge", panel, new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(40, 40));

        bed.Ui.SetScreenSize(3000, 2668);

        Assert.Equal(new Vector2(0, -10), panel.AnchoredPosition);
        // In units the canvas is now 1500 wide, so the panel spans x 50 to 1450 with its bottom at
        // 1124. The badge sits 5 in from that right edge and 5 up, putting its minimum at (1405,
        // 1129), which doubles to (2810, 2258) pixels.
        Near(new Vector2(3000 - 100 - 10 - 80, 2668 - 20 - 400 + 10), badge.ScreenRect.Min);

        badge.Transform.LocalPosition += new Vector3(10, 0, 0);
        Near(new Vector2(5, 5), badge.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_unless_the_world_position_is_asked_to_stay()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var left = Widget("left", canvas, new(0, 0), new(0.5f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var right = Widget("right", canvas, new(0.5f, 0), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var item = Widget("item", left, new(0, 1), new(0, 1), new(0, 1), new(10, -10), new(20, 20));

        item.Transform.SetParent(right.Transform, worldPositionStays: false);
        Assert.Equal(new Vector2(10, -10), item.AnchoredPosition);
        // The right half's top-left corner is (375, 667). The item starts 10 further right, and
        // its bottom is 10 plus its height of 20 below that corner.
        Near(new Vector2(385, 667 - 30), item.ScreenRect.Min);

        var before = item.Transform.Position;
        item.Transform.SetParent(left.Transform, worldPositionStays: true);
        Near(before, item.Transform.Position);
        // The pivot stays at (385, 657) on the screen, but it is now measured from the left
        // panel's top-left corner at (0, 1334), so y becomes 657 - 1334 = -677.
        Near(new Vector2(385, -10 - 667), item.AnchoredPosition);
    }

    [Fact]
    public void Offsets_set_the_margins_of_a_stretched_rectangle()
    {
        using var bed = new UiTestBed();
        var rect = Widget("w", Canvas(), Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);

        // Setting one offset has to leave the other edge where it is; if it moved, the margins
        // read back below would not both match.
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        Near(new Vector2(10, 20), rect.ScreenRect.Min);
        Near(new Vector2(750 - 40, 1334 - 60), rect.ScreenRect.Size);
        Near(new Vector2(10, 20), rect.OffsetMin);
        Near(new Vector2(-30, -40), rect.OffsetMax);
    }

    [Fact]
    public void A_copy_of_a_widget_under_another_parent_keeps_its_anchoring()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var small = Widget("small", canvas, new(0, 0), new(0, 0), new(0, 0), Vector2.Zero, new(100, 100));
        var row = Widget("row", small, new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 20));

        var copy = GameObject.Instantiate(row.GameObject, canvas.Transform).GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(0, -5), copy.AnchoredPosition);
        // The copy stretches across the canvas instead of the 100 unit parent, so it is 750 wide.
        // Its top is 5 below 1334 and its height is 20, which puts the bottom at 1309.
        Near(new Vector2(0, 1334 - 25), copy.ScreenRect.Min);
        Near(new Vector2(750, 20), copy.ScreenRect.Size);
    }
}

using System.Numerics;
using BrassLine.Engine.UI.Canvases;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Events;

public sealed class RaycastTests
{
    /// <summary>
    /// On a 750 x 1334 screen (one pixel per unit, centre 375, 667): a full-screen back; "left" and a later sibling
    /// "right" overlapping around x 375; "inner" inside "left"; on top of those a pass-through label, a group that does
    /// not block, and an inactive panel; and a second canvas with a higher sort order holding "corner".
    /// </summary>
    private static void Build()
    {
        var main = Canvas("main");
        ImageWidget("back", main, Vector2.Zero, new(750, 1334));
        var left = ImageWidget("left", main, new(-50, 0), new(200, 200));
        ImageWidget("right", main, new(50, 0), new(200, 200));
        ImageWidget("inner", left, new(-50, 0), new(40, 40));
        ImageWidget("label", main, new(0, 300), new(200, 100)).RaycastTarget = false;
        var group = ImageWidget("group", main, new(0, -300), new(200, 100));
        group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ImageWidget("groupChild", group, Vector2.Zero, new(100, 50));
        ImageWidget("hidden", main, new(0, 500), new(200, 100)).GameObject.SetActive(false);
        ImageWidget("corner", Canvas("top", sortOrder: 1), new(-300, -600), new(100, 100));
    }

    [Theory]
    [InlineData(375, 667, "right")]       // overlap: the later sibling is on top
    [InlineData(300, 667, "left")]
    [InlineData(275, 667, "inner")]       // a child is drawn over its parent
    [InlineData(375, 967, "back")]        // the label does not take pointers
    [InlineData(375, 367, "back")]        // neither does anything in the non-blocking group
    [InlineData(375, 1167, "back")]       // nor the inactive panel
    [InlineData(75, 67, "corner")]        // the higher canvas wins over the back
    [InlineData(-10, 667, null)]          // off the screen
    public void The_top_most_target_under_the_point_is_hit(float x, float y, string? expected)
    {
        using var bed = new UiTestBed();
        Build();

        Assert.Equal(expected, bed.Ui.Raycast(new Vector2(x, y))?.Name);
        Assert.Equal(expected is not null, bed.Ui.IsPointerOverUi(new Vector2(x, y)));
    }

    [Fact]
    public void Turned_and_scaled_widgets_are_hit_where_they_are_drawn()
    {
        using var bed = new UiTestBed();
        var bar = ImageWidget("bar", Canvas(), Vector2.Zero, new(200, 20));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        bar.Transform.LocalScale = new Vector3(0.5f, 1, 1);

        Assert.Equal("bar", bed.Ui.Raycast(new Vector2(375, 667 + 45))?.Name);
        Assert.Null(bed.Ui.Raycast(new Vector2(375, 667 + 55)));
        Assert.Null(bed.Ui.Raycast(new Vector2(375 + 40, 667)));
    }
}

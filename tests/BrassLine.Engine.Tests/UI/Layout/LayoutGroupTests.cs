/*
 * Checks where the vertical and grid layout groups put the children of one fixed panel, in screen
 * pixels with y growing upwards. Each test builds the panel on a new bed, adds a group and
 * children, has the layout run and compares the children's ScreenRect. The layout is set off in
 * three ways: by drawing, by stepping a frame and by calling Rebuild directly.
 */
using System.Numerics;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Text;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Layout;

/// <summary>A 300 x 400 panel at the centre of a 750 x 1334 screen: screen x 225 to 525, y 467 to 867.</summary>
public sealed class LayoutGroupTests
{
    private static RectTransform Panel() => Widget("panel", Canvas(), Vector2.Zero, new(300, 400));

    /// <summary>
    /// The left padding of 10 leaves 290 units, from x 235 to 525: centred, the 100 wide child
    /// starts at 235 + 95 = 330, and right-aligned at 525 - 100 = 425.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 235, 235, 235)]
    [InlineData(TextAnchor.UpperCenter, 330, 280, 355)]
    [InlineData(TextAnchor.LowerRight, 425, 325, 475)]
    public void A_vertical_group_stacks_its_active_children_from_the_top(TextAnchor alignment, float firstX, float secondX,
        float thirdX)
    {
        using var bed = new UiTestBed();
        var panel = Panel();
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 0, 20, 10);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        // The first child starts far off at (300, 300), so its expected place can only come from
        // the group.
        var first = Widget("a", panel, new(300, 300), new(100, 50));
        // If it were counted, this 500 high child would push the others out of place.
        Widget("hidden", panel, Vector2.Zero, new(100, 500)).GameObject.SetActive(false);
        var second = Widget("b", panel, Vector2.Zero, new(200, 30));
        var third = Widget("c", panel, Vector2.Zero, new(50, 40));

        bed.Draw();

        // 50 + 5 + 30 + 5 + 40 = 130 high; the lower alignment leaves 400 - 30 - 130 = 240 free above.
        var top = alignment == TextAnchor.LowerRight ? 867 - 20 - 240 : 867 - 20;
        Near(new Vector2(firstX, top - 50), first.ScreenRect.Min);
        Near(new Vector2(secondX, top - 85), second.ScreenRect.Min);
        Near(new Vector2(thirdX, top - 130), third.ScreenRect.Min);
        Near(new Vector2(100, 50), first.ScreenRect.Size);
    }

    [Fact]
    public void Hiding_a_row_closes_the_gap_by_the_next_frame()
    {
        using var bed = new UiTestBed();
        var panel = Panel();
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        var first = Widget("a", panel, Vector2.Zero, new(100, 50));
        var second = Widget("b", panel, Vector2.Zero, new(100, 50));
        bed.Step();
        // With no padding or spacing set, the first row takes y 817 to 867 and the second hangs
        // right below it.
        Near(817 - 50, second.ScreenRect.Min.Y);

        first.GameObject.SetActive(false);
        bed.Step();

        Near(817, second.ScreenRect.Min.Y);
    }

    /// <summary>
    /// Cells repeat every 110 units from (235, 757). Three children in two columns need two rows,
    /// so filling by columns puts the second child below the first and the third at the top of the
    /// next column.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, GridAxis.Horizontal, 235, 757, 345, 757, 235, 647)]
    [InlineData(GridConstraint.FixedColumnCount, GridAxis.Vertical, 235, 757, 235, 647, 345, 757)]
    [InlineData(GridConstraint.Flexible, GridAxis.Horizontal, 235, 757, 345, 757, 235, 647)]
    public void A_grid_sizes_its_children_to_cells_and_fills_rows_or_columns(GridConstraint constraint, GridAxis axis,
        float firstX, float firstY, float secondX, float secondY, float thirdX, float thirdY)
    {
        using var bed = new UiTestBed();
        var panel = Panel();
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(10, 0, 10, 0);
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = 2;
        grid.StartAxis = axis;
        // Flexible: (300 - 10 + 10) / 110 gives two columns.
        var cells = Enumerable.Range(0, 3).Select(i => Widget($"c{i}", panel, Vector2.Zero, new(10, 10))).ToArray();

        grid.Rebuild();

        Near(new Vector2(firstX, firstY), cells[0].ScreenRect.Min);
        Near(new Vector2(secondX, secondY), cells[1].ScreenRect.Min);
        Near(new Vector2(thirdX, thirdY), cells[2].ScreenRect.Min);
        Near(new Vector2(100, 100), cells[2].ScreenRect.Size);
    }
}

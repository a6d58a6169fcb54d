/*
 * Lays the active children out as equal cells. The base class collects the children and calls
 * Arrange, which asks CellCounts for the columns and rows, works out how many of them the children
 * fill, and aligns that filled block within the padding. Each child's index then gives its column
 * and row, and Place sets its position and size, so a child's own size plays no part.
 */
using System.Numerics;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.UI.Layout;

/// <summary>
/// Places the children in a grid of equal cells from the top-left corner, sizing each to <see cref="CellSize"/>.
/// The grid as a whole is placed by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        // Kept at 1 or more, since CellCounts divides by it and Arrange divides by the count along
        // the start axis.
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    protected override void Arrange(Vector2 size, IReadOnlyList<RectTransform> children)
    {
        var count = children.Count;
        if (count == 0)
            return;
        var (columns, rows) = CellCounts(size, count);
        var mainCount = StartAxis == GridAxis.Horizontal ? columns : rows;
        // Division rounded up: 7 children at 3 a row need (7 + 2) / 3 = 3 rows.
        var crossCount = (count + mainCount - 1) / mainCount;
        // Only cells in use count towards the block, so 2 children in a grid with room for 5
        // columns are centred as a block two wide.
        var usedColumns = StartAxis == GridAxis.Horizontal ? Math.Min(columns, count) : crossCount;
        var usedRows = StartAxis == GridAxis.Horizontal ? crossCount : Math.Min(rows, count);
        var required = new Vector2(
            usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X,
            usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y);
        var align = ChildAlignment.FromTopLeft();
        var start = new Vector2(
            StartOffset(size.X - Padding.Horizontal, required.X, Padding.Left, align.X),
            StartOffset(size.Y - Padding.Vertical, required.Y, Padding.Top, align.Y));
        for (var i = 0; i < count; i++)
        {
            var (column, row) = StartAxis == GridAxis.Horizontal ? (i % mainCount, i / mainCount) : (i / mainCount, i % mainCount);
            var topLeft = start + new Vector2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y));
            Place(children[i], topLeft, CellSize);
        }
    }

    private (int Columns, int Rows) CellCounts(Vector2 size, int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (ConstraintCount, (count + ConstraintCount - 1) / ConstraintCount);
            case GridConstraint.FixedRowCount:
                return ((count + ConstraintCount - 1) / ConstraintCount, ConstraintCount);
            default:
                // n cells need n - 1 gaps, so one spacing is added to the room before dividing:
                // 320 units with cells of 100 and gaps of 10 give 330 / 110 = 3. The small extra
                // keeps float rounding from losing a column that fits exactly, and the result is
                // at least 1 even where no cell fits.
                var fit = (size - new Vector2(Padding.Horizontal, Padding.Vertical) + Spacing + new Vector2(1e-3f)) / (CellSize + Spacing);
                return (Math.Max(1, (int)MathF.Floor(fit.X)), Math.Max(1, (int)MathF.Floor(fit.Y)));
        }
    }
}

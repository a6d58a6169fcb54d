/*
 * Stacks the children as one block: the heights and gaps are summed first, because the vertical
 * alignment needs the whole height before the first child can be placed.
 */
using System.Numerics;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.UI.Layout;

/// <summary>Stacks the children from the top down, each keeping its own size, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(Vector2 size, IReadOnlyList<RectTransform> children)
    {
        if (children.Count == 0)
            return;
        // Gaps lie only between children: three of height 20 with a spacing of 5 need 70, so in
        // 100 units of room a middle alignment starts 15 below the top padding.
        var required = Spacing * (children.Count - 1);
        foreach (var child in children)
            required += child.SizeDelta.Y;
        var align = ChildAlignment.FromTopLeft();
        var y = StartOffset(size.Y - Padding.Vertical, required, Padding.Top, align.Y);
        foreach (var child in children)
        {
            var childSize = child.SizeDelta;
            // Worked out per child, so children of different widths each align on their own across
            // the stack.
            var x = StartOffset(size.X - Padding.Horizontal, childSize.X, Padding.Left, align.X);
            Place(child, new Vector2(x, y), childSize);
            y += childSize.Y + Spacing;
        }
    }
}

using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.UI.Layout;

/// <summary>
/// Places the active children that have a rectangle, in child order, inside this object's rectangle less the
/// padding, every frame before the UI is hit-tested or drawn (and on <see cref="Rebuild"/>). Placed children are
/// anchored to the parent's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = [];

    public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Places the children now, for code that reads their positions in the same frame.</summary>
    public void Rebuild() => Arrange(UiFrame.Of(Transform).Size);

    internal void Arrange(Vector2 size)
    {
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect)
                _children.Add(rect);
        }
        Arrange(size, _children);
    }

    protected abstract void Arrange(Vector2 size, IReadOnlyList<RectTransform> children);

    /// <summary>Where a block of <paramref name="required"/> units starts along one axis, from the top-left.</summary>
    protected static float StartOffset(float available, float required, float paddingStart, float alignment) =>
        paddingStart + (available - required) * alignment;

    /// <summary>Puts a child's top-left corner at <paramref name="topLeft"/> (x right, y down from the top-left).</summary>
    protected static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        var pivot = child.Pivot;
        var anchored = new Vector2(topLeft.X + size.X * pivot.X, -topLeft.Y - size.Y * (1f - pivot.Y));
        child.SetPlacement(Vector2.UnitY, size, anchored);
    }
}

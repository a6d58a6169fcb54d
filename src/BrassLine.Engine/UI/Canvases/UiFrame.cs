using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Drawing;

namespace BrassLine.Engine.UI.Canvases;

/// <summary>
/// The rectangle of one object in a UI tree as its children see it: its size, its pivot, and whether it lies inside
/// a canvas already (so a canvas further down is part of that tree rather than a root of its own).
/// </summary>
internal readonly record struct UiFrame(Vector2 Size, Vector2 Pivot, bool InCanvas)
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>What a parentless object sits in: nothing.</summary>
    public static readonly UiFrame None = new(Vector2.Zero, Centre, false);

    /// <summary>The frame of <paramref name="transform"/>, worked out from the top of its tree.</summary>
    public static UiFrame Of(Transform transform) =>
        Child(transform, transform.Parent is null ? None : Of(transform.Parent));

    /// <summary>The frame of the object whose parent frame is <paramref name="parent"/>.</summary>
    public static UiFrame Child(Transform child, UiFrame parent)
    {
        var gameObject = child.GameObject;
        return Child(parent.InCanvas ? null : gameObject.GetComponent<Canvas>(), gameObject.GetComponent<RectTransform>(), parent);
    }

    /// <summary>The same, from the components a tree walk has already found on the object.</summary>
    public static UiFrame Child(in UiNodeRoles roles, UiFrame parent) => Child(roles.Canvas, roles.Rect, parent);

    private static UiFrame Child(Canvas? canvas, RectTransform? rect, UiFrame parent)
    {
        if (!parent.InCanvas && canvas is not null)
            return new UiFrame(canvas.Size, Centre, true);
        if (rect is not null)
            return new UiFrame(rect.SizeIn(parent.Size), rect.Pivot, parent.InCanvas);
        // A plain object fills its parent, centred on its own origin.
        return parent with { Pivot = Centre };
    }
}

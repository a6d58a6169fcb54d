using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Layout;

/// <summary>
/// Two places for its rectangle, each an anchor (one point of the parent) and an anchored position: the wide one while
/// the parent is at least <see cref="MinWidth"/> units wide, the narrow one while it is narrower, so that widgets laid
/// out side by side can stack when a larger UI leaves the canvas too narrow for them. Applied every frame before the UI
/// is hit-tested or drawn; the anchors and the anchored position belong to it, so animate a child instead.
/// </summary>
public sealed class NarrowPlacement : Component
{
    /// <summary>The parent's width in canvas units from which on the wide place is taken.</summary>
    public float MinWidth { get; set; }

    public Vector2 WideAnchor { get; set; } = UiFrame.Centre;

    public Vector2 WidePosition { get; set; }

    public Vector2 NarrowAnchor { get; set; } = UiFrame.Centre;

    public Vector2 NarrowPosition { get; set; }

    /// <summary>Whether the last placement took the narrow place.</summary>
    public bool IsNarrow { get; private set; }

    internal void Place(RectTransform rect, UiFrame parent)
    {
        IsNarrow = parent.Size.X < MinWidth;
        var (anchor, position) = IsNarrow ? (NarrowAnchor, NarrowPosition) : (WideAnchor, WidePosition);
        if (rect.AnchorMin != anchor || rect.AnchorMax != anchor)
            rect.SetAnchors(anchor, anchor);
        if (rect.AnchoredPosition != position)
            rect.AnchoredPosition = position;
    }
}

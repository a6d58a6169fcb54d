using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI;

/// <summary>
/// Two places for its rectangle: <see cref="WidePosition"/> while the parent is at least <see cref="MinWidth"/> units
/// wide, <see cref="NarrowPosition"/> (anchored positions both) while it is narrower, so that widgets laid out side by
/// side can stack when a larger UI leaves the canvas too narrow for them. Applied every frame before the UI is
/// hit-tested or drawn; the anchored position belongs to it, so animate a child instead.
/// </summary>
public sealed class NarrowPlacement : Component
{
    /// <summary>The parent's width in canvas units from which on the wide place is taken.</summary>
    public float MinWidth { get; set; }

    public Vector2 WidePosition { get; set; }

    public Vector2 NarrowPosition { get; set; }

    /// <summary>Whether the last placement took the narrow place.</summary>
    public bool IsNarrow { get; private set; }

    internal void Place(RectTransform rect, UiFrame parent)
    {
        IsNarrow = parent.Size.X < MinWidth;
        var wanted = IsNarrow ? NarrowPosition : WidePosition;
        if (rect.AnchoredPosition != wanted)
            rect.AnchoredPosition = wanted;
    }
}

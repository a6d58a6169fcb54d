using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI.Events;

/// <summary>
/// One pointer's press, from down to up. Positions are screen pixels from the lower-left corner, y up. The same
/// object is passed to every event of the press, updated before each.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The top-most object under the pointer when the press began.</summary>
    public GameObject? PressObject { get; internal set; }

    /// <summary>The top-most object under the pointer now.</summary>
    public GameObject? HitObject { get; internal set; }

    /// <summary>True from the begin-drag event to the end-drag event.</summary>
    public bool IsDragging { get; internal set; }
}

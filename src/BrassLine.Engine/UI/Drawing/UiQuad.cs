using System.Numerics;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// The corners of a widget's rectangle after its rotation and scale: the top-left, top-right, bottom-right and
/// bottom-left of the rectangle itself (which may lie anywhere on the screen once it is turned). Screen commands give
/// window pixels from the top-left, y down, with z = 0; world commands give world points.
/// </summary>
public readonly record struct UiQuad(Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Vector3 BottomLeft)
{
    /// <summary>The point at fractions (u to the right, v up) of the rectangle.</summary>
    public Vector3 At(float u, float v) => BottomLeft + (BottomRight - BottomLeft) * u + (TopLeft - BottomLeft) * v;
}

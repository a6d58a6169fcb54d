using System.Numerics;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>A corner of a triangle to draw: where it goes, and the texture point (0,0 top-left, 1,1 bottom-right).</summary>
public readonly record struct UiVertex(Vector3 Position, Vector2 Uv);

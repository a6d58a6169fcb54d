using System.Numerics;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>A mouse button went down or up, with where the mouse was in window pixels (top-left origin).</summary>
public readonly record struct MouseButtonChange(MouseButton Button, bool Down, Vector2 Position);

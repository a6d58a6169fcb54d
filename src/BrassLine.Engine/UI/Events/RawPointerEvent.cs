using System.Numerics;

namespace BrassLine.Engine.UI.Events;

/// <summary>A pointer change from the host, in screen pixels, waiting for the next input step.</summary>
internal readonly record struct RawPointerEvent(PointerEventKind Kind, int PointerId, Vector2 Position);

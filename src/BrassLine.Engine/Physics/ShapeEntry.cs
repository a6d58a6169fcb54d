using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>
/// A collider with the box around its shape for one fixed step; bodies carry the object that owns them. The shape
/// itself is asked of the collider only where boxes meet.
/// </summary>
internal readonly record struct ShapeEntry(Collider Collider, Bounds Bounds, GameObject? Owner);

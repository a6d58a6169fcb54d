using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>A collider with its shape for one fixed step; bodies carry the object that owns them.</summary>
internal readonly record struct ShapeEntry(Collider Collider, WorldShape Shape, Bounds Bounds, GameObject? Owner);

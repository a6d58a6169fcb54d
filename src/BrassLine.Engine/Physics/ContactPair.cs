namespace BrassLine.Engine.Physics;

/// <summary>A trigger and a body shape that touch; compared by reference.</summary>
internal readonly record struct ContactPair(Collider Trigger, Collider Body);

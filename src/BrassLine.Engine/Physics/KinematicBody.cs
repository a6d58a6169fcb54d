using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>
/// Marks an object that code or an agent moves as a body: its solid colliders and those of its children touch
/// trigger volumes like a character controller does. Bodies do not block one another.
/// </summary>
public sealed class KinematicBody : Component;

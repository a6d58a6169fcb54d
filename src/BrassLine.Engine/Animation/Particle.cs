using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Animation;

/// <summary>One live particle as the renderer draws it: world position, size and colour of this frame.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;

    /// <summary>0 when emitted, 1 at the end of its life.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

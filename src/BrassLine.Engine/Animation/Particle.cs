using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Animation;

/// <summary>One live particle as the renderer draws it: world position, size and colour of this frame.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public float Size { get; internal set; }
    public Color Color { get; internal set; }
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    /// <summary>0 when emitted, 1 at the end of its life.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public float Distance { get; } = distance;
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
}

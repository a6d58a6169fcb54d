using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>A sphere in the object's local space; it stays round, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var center = WorldCenter(Center);
        var scale = Transform.LossyScale;
        return WorldShape.Capsule(center, center, Radius * MaxAbs(scale.X, scale.Y, scale.Z));
    }
}

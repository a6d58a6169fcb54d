using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>A sphere in the object's local space; it stays round, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }
    public float Radius { get => _radius; set => Reshape(ref _radius, value); }

    private protected override WorldShape ComputeShape()
    {
        var center = WorldCenter(Center);
        var scale = Transform.LossyScale;
        return WorldShape.Capsule(center, center, Radius * MaxAbs(scale.X, scale.Y, scale.Z));
    }
}

using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) along a local axis. The height scales with that axis, the
/// radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }
    public float Radius { get => _radius; set => Reshape(ref _radius, value); }
    public float Height { get => _height; set => Reshape(ref _height, value); }
    public CapsuleAxis Direction { get => _direction; set => Reshape(ref _direction, value); }

    private protected override WorldShape ComputeShape()
    {
        var scale = Transform.LossyScale;
        var (axis, along, across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, MathF.Abs(scale.Z), MaxAbs(scale.X, scale.Y)),
            _ => (Vector3.UnitY, MathF.Abs(scale.Y), MaxAbs(scale.X, scale.Z)),
        };
        var radius = Radius * across;
        var halfSegment = MathF.Max(Height * along * 0.5f - radius, 0f);
        var center = WorldCenter(Center);
        var offset = Transform.TransformDirection(axis) * halfSegment;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }
}

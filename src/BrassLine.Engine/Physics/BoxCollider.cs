using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }
    public Vector3 Size { get => _size; set => Reshape(ref _size, value); }

    private protected override WorldShape ComputeShape() =>
        WorldShape.Box(WorldCenter(Center), Transform.Rotation, Size * Transform.LossyScale * 0.5f);
}

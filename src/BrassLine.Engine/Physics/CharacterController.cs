using System.Numerics;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Physics;

/// <summary>
/// An upright capsule that moves only when told to and slides along solid colliders. There is no gravity: the game
/// pins the height, so the controller counts as grounded. It is a body whatever <see cref="Collider.IsTrigger"/>
/// says: trigger volumes report it and it blocks nothing. Solid colliders whose top lies within
/// <see cref="StepOffset"/> of its foot (the ground, low kerbs) do not block it.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center = new(0f, 1f, 0f);
    private float _radius = 0.5f;
    private float _height = 2f;
    private bool _warnedInactive;

    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }
    public float Radius { get => _radius; set => Reshape(ref _radius, value); }
    public float Height { get => _height; set => Reshape(ref _height, value); }

    public float StepOffset { get; set; } = 0.3f;

    public bool IsGrounded => true;

    /// <summary>The displacement of the last <see cref="Move"/>, per second of that frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Moves by <paramref name="motion"/>: its ground part slides along solid colliders, its height part is applied as
    /// given. Long moves go in sub-steps of at most half the radius, so thin walls cannot be skipped.
    /// </summary>
    public void Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            if (!_warnedInactive)
                DevLog.Warning($"CharacterController on \"{Name}\" cannot move while it is inactive.");
            _warnedInactive = true;
            return;
        }
        var world = EngineContext.Current.PhysicsWorld;
        var (radius, foot, top) = Metrics();
        var start = Footprint.Flat(Shape.Center);
        var ground = new Vector2(motion.X, motion.Z);
        var steps = Math.Clamp((int)MathF.Ceiling(ground.Length() / (radius * 0.5f)), 1, 64);
        var center = start;
        for (var i = 0; i < steps; i++)
            center = world.ResolveCharacter(this, center + ground / steps, radius, foot + StepOffset, top);
        var moved = center - start;
        var displacement = new Vector3(moved.X, motion.Y, moved.Y);
        Transform.Position += displacement;
        var deltaTime = EngineContext.Current.Clock.DeltaTime;
        Velocity = deltaTime > 0f ? displacement / deltaTime : Vector3.Zero;
    }

    private protected override WorldShape ComputeShape()
    {
        var (radius, foot, top) = Metrics();
        var center = Transform.TransformPoint(Center);
        var bottom = new Vector3(center.X, foot + radius, center.Z);
        var upper = new Vector3(center.X, MathF.Max(top - radius, foot + radius), center.Z);
        return WorldShape.Capsule(bottom, upper, radius);
    }

    /// <summary>Scaled radius and the world heights of the foot and the top; the capsule ignores rotation.</summary>
    private (float Radius, float Foot, float Top) Metrics()
    {
        var scale = Transform.LossyScale;
        var radius = Radius * MaxAbs(scale.X, scale.Z);
        var halfHeight = MathF.Max(Height * MathF.Abs(scale.Y), radius * 2f) * 0.5f;
        var centerY = Transform.TransformPoint(Center).Y;
        return (radius, centerY - halfHeight, centerY + halfHeight);
    }
}

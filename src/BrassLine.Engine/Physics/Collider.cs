using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>
/// A collision shape on a game object; it takes part while it is enabled and its object is active. A trigger reports
/// contacts with bodies (see <see cref="ITriggerHandler"/>); a solid collider blocks character controllers and agents
/// and is what ray casts usually look for. Shapes follow the object's position, rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? _world;
    private WorldShape _shape;
    private Bounds _shapeBounds;

    // The transform's world version the cached shape was worked out at; -1 while it must be worked out again.
    private long _shapeVersion = -1;

    public bool IsTrigger { get; set; }

    /// <summary>The first fixed step this collider takes part in since it was last enabled.</summary>
    internal long FirstStep { get; set; }

    /// <summary>
    /// Whether the running fixed step is the first this collider takes part in since it was enabled (or its object
    /// activated): a contact that begins now was there the moment it appeared, nobody moved into it.
    /// </summary>
    public bool JoinedThisStep => _world is { } world && world.StepCount == FirstStep;

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => ShapeBounds;

    /// <summary>The shape in world space; most colliders never move, so it is worked out again only after a change.</summary>
    internal WorldShape Shape
    {
        get
        {
            RefreshShape();
            return _shape;
        }
    }

    internal Bounds ShapeBounds
    {
        get
        {
            RefreshShape();
            return _shapeBounds;
        }
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        if (ShapeRaycast.Raycast(Shape, ray, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The shape from the transform and the collider's settings as they are now.</summary>
    private protected abstract WorldShape ComputeShape();

    /// <summary>Sets a setting of the shape; the next use works the shape out again.</summary>
    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        _shapeVersion = -1;
    }

    private protected override void ForgetCaches() => _shapeVersion = -1;

    private void RefreshShape()
    {
        var version = Transform.WorldVersion;
        if (version == _shapeVersion)
            return;
        _shape = ComputeShape();
        _shapeBounds = _shape.Bounds;
        _shapeVersion = version;
    }

    /// <summary>The largest scale factor across the given axes, as shapes that stay round must use.</summary>
    private protected static float MaxAbs(float a, float b, float c = 0f) => MathF.Max(MathF.Abs(a), MathF.Max(MathF.Abs(b), MathF.Abs(c)));

    private protected Vector3 WorldCenter(Vector3 localCenter) => Transform.TransformPoint(localCenter);

    protected internal sealed override void OnEnable()
    {
        _world = EngineContext.Current.PhysicsWorld;
        _world.Register(this);
    }

    protected internal sealed override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
    }
}

using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Navigation;

/// <summary>
/// Walks its object to a destination on the ground plane, at its current height. There is no baked navigation
/// mesh: the agent heads straight for the destination, and where solid boxes stand in the way it takes the shortest
/// way round their corners (their outlines grown by <see cref="Radius"/>), planned once per
/// <see cref="SetDestination"/>. Agents do not avoid one another, nor the player. They move after the per-frame
/// updates and before the physics steps, so trigger volumes see where they went that frame.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArrivalTolerance = 1e-4f;

    private readonly List<Vector3> _corners = [];
    private int _nextCorner;
    private float _speed;
    private bool _warnedInactive;
    private EngineContext? _context;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns toward its motion.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Units per second squared toward <see cref="Speed"/> and, with auto braking, down to a stop; 0 or less changes speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }
    public bool AutoBraking { get; set; } = true;
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether paths go round solid boxes; without it the agent walks straight through them.</summary>
    public bool AvoidObstacles { get; set; } = true;

    public Vector3 Destination { get; private set; }
    public bool HasPath { get; private set; }

    /// <summary>A stopped agent keeps its path and stands still until released.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The points the agent walks through to the destination, the next one first.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Ground distance left along the path; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var total = 0f;
            var from = Transform.Position;
            for (var i = _nextCorner; i < _corners.Count; i++)
            {
                total += FlatDistance(from, _corners[i]);
                from = _corners[i];
            }
            return total;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/> and starts walking; false (and a warning) on an inactive agent.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || _context is null)
        {
            if (!_warnedInactive)
                DevLog.Warning($"NavAgent on \"{Name}\" cannot take a destination while it is inactive.");
            _warnedInactive = true;
            return false;
        }
        Destination = target;
        _context.PathPlanner.FindPath(this, Transform.Position, target, _corners);
        _nextCorner = 0;
        HasPath = true;
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        _corners.Clear();
        _nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once, forgetting its path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        _speed = 0f;
        return true;
    }

    protected internal override void OnEnable()
    {
        _context = EngineContext.Current;
        _context.NavAgents.Add(this);
    }

    protected internal override void OnDisable()
    {
        _context?.NavAgents.Remove(this);
        _context = null;
        ResetPath();
        _speed = 0f;
    }

    internal void Advance(float deltaTime)
    {
        if (!HasPath || IsStopped || deltaTime <= 0f)
        {
            Velocity = Vector3.Zero;
            if (IsStopped)
                _speed = 0f;
            return;
        }
        var untilStop = RemainingDistance - StoppingDistance;
        if (untilStop <= ArrivalTolerance)
        {
            Velocity = Vector3.Zero;
            _speed = 0f;
            return;
        }

        var wanted = Speed;
        if (Acceleration > 0f)
        {
            if (AutoBraking)
                wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * untilStop));
            _speed = MoveTowards(_speed, wanted, Acceleration * deltaTime);
        }
        else
        {
            _speed = wanted;
        }

        var position = Transform.Position;
        var start = position;
        var travel = MathF.Min(_speed * deltaTime, untilStop);
        while (travel > 0f && _nextCorner < _corners.Count)
        {
            var corner = _corners[_nextCorner] with { Y = position.Y };
            var toCorner = FlatDistance(position, corner);
            if (travel >= toCorner && _nextCorner < _corners.Count - 1)
            {
                position = corner;
                travel -= toCorner;
                _nextCorner++;
                continue;
            }
            position += (corner - position) / MathF.Max(toCorner, 1e-6f) * MathF.Min(travel, toCorner);
            travel = 0f;
        }
        Transform.Position = position;
        var moved = position - start;
        Velocity = moved / deltaTime;
        if (UpdateRotation && moved.LengthSquared() > 1e-12f)
            TurnToward(moved, deltaTime);
    }

    private void TurnToward(Vector3 direction, float deltaTime)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var current = Transform.Rotation;
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, target)), 1f);
        var angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        var maxTurn = AngularSpeed * deltaTime;
        Transform.Rotation = angle <= maxTurn ? target : Quaternion.Slerp(current, target, maxTurn / angle);
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();
}

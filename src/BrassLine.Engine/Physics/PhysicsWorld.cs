using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>
/// The colliders of one running game. Each frame it adds the scaled frame time to an accumulator and runs fixed
/// steps of <see cref="Clock.FixedDeltaTime"/>, at most <see cref="MaxStepsPerFrame"/> of them (a longer frame drops
/// the rest, so a slow frame cannot snowball). Each step finds the trigger contacts and reports them. The steps
/// start with the frame in which the first collider is enabled: until then there is nothing to step.
/// </summary>
public sealed partial class PhysicsWorld(Clock clock)
{
    public const int MaxStepsPerFrame = 8;

    // Frame times arrive as floats; without slack, six frames of 1/60 s could add up to a hair under five steps.
    private const double StepTolerance = 1e-6;

    private readonly List<Collider> _colliders = [];
    private readonly int[] _ignoredLayers = new int[Layers.Count];
    private double _accumulator;
    private bool _running;

    /// <summary>Enabled colliders of active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Whether ray casts hit trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Fixed steps run since the first collider was enabled.</summary>
    public long StepCount { get; private set; }

    /// <summary>Stops or resumes contacts and blocking between two layers (both directions).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (ignore)
        {
            _ignoredLayers[layer1] |= 1 << layer2;
            _ignoredLayers[layer2] |= 1 << layer1;
        }
        else
        {
            _ignoredLayers[layer1] &= ~(1 << layer2);
            _ignoredLayers[layer2] &= ~(1 << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (_ignoredLayers[layer1] & (1 << layer2)) != 0;

    internal void Register(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
            // Steps run after registrations, never during one's contact search, so the next is its first.
            collider.FirstStep = StepCount + 1;
        }
        _running = true;
    }

    internal void Unregister(Collider collider)
    {
        _colliders.Remove(collider);
        EndContactsOf(collider);
    }

    /// <summary>The object whose body this collider is part of, or null when it is no body's shape.</summary>
    internal static GameObject? BodyOwner(Collider collider)
    {
        if (collider is CharacterController)
            return collider.GameObject;
        if (collider.IsTrigger)
            return null;
        var body = BodyAbove(collider.Transform);
        return body is { IsActiveAndEnabled: true } ? body.GameObject : null;
    }

    /// <summary>The body of the object or of its nearest ancestor that has one, as GetComponentInParent finds it.</summary>
    private static KinematicBody? BodyAbove(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is KinematicBody { State: not ComponentState.Destroyed } body)
                    return body;
            }
        }
        return null;
    }

    private bool LayersInteract(GameObject a, GameObject b) => (_ignoredLayers[a.Layer & 31] & (1 << (b.Layer & 31))) == 0;

    internal void RunFrame()
    {
        if (!_running)
            return;
        DeliverPendingExits();
        _accumulator += clock.DeltaTime;
        var steps = 0;
        while (_accumulator + StepTolerance >= Clock.FixedDeltaTime)
        {
            if (steps == MaxStepsPerFrame)
            {
                _accumulator = 0;
                break;
            }
            _accumulator -= Clock.FixedDeltaTime;
            Step();
            steps++;
        }
    }

    private void Step()
    {
        StepCount++;
        DeliverPendingExits();
        FindContacts();
        DispatchStepEvents();
    }
}

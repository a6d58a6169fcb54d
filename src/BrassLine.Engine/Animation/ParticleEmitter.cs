using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Animation;

/// <summary>
/// Emits particles from its object's position into a cone around <see cref="Direction"/> (local space). Particles
/// live in world space: once emitted they no longer follow the emitter. Each frame, after the per-frame updates,
/// live particles age and move (gravity pulls along -y) and those past their lifetime go; then the emission
/// cycle runs its bursts and its rate, of which only the context's <see cref="EngineContext.ParticleDensity"/> share
/// is emitted. A fixed pool of <see cref="MaxParticles"/> holds them, so emitting never
/// allocates, and emission beyond the pool is dropped. Random numbers come from the game's particle sequence, so
/// the same seed and frame times give the same particles without disturbing the game's own random numbers.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // Frame times are floats: sixty frames of 1/60 s may sum to a hair under one second.
    private const float CycleSlack = 1e-5f;

    private Particle[] _particles = [];
    private int _count;
    private Vector3 _min;
    private Vector3 _max;
    private bool _isPlaying;
    private float _cycleTime;
    private double _rateCarry;
    private double _densityCarry;
    private bool _cycleStarting;
    private ComponentProcessor<ParticleEmitter>? _processor;

    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second along the particle's direction at emission.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Central direction of emission in the emitter's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees: 0 is a straight jet, 180 every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles start within this distance of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Whether the emission cycle runs; a stopped emitter's particles still live out.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => _isPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next frame step or emitter call.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The world-space box around the live particles, each at its size; empty at the emitter with none.</summary>
    public Bounds Bounds => _count > 0 ? new Bounds(_min, _max) : new Bounds(Transform.Position, Transform.Position);

    /// <summary>Starts an emission cycle; does nothing while one runs.</summary>
    public void Play()
    {
        if (_isPlaying)
            return;
        _isPlaying = true;
        _cycleTime = 0f;
        _rateCarry = 0;
        // Bursts at the very start of the cycle go out with the next frame step.
        _cycleStarting = true;
    }

    public void Stop(bool clear = false)
    {
        _isPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var random = EngineContext.Current.ParticleRandom;
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY);
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var particle = NewParticle(random, origin, axis);
            Enclose(particle, first: _count == 0);
            _particles[_count++] = particle;
        }
    }

    protected internal override void Awake()
    {
        _particles = [];
        _count = 0;
        _isPlaying = false;
    }

    protected internal override void OnEnable()
    {
        _processor = EngineContext.Current.ParticleEmitters;
        _processor.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        _processor?.Remove(this);
        _processor = null;
        Stop(clear: true);
    }

    internal void Advance(float deltaTime)
    {
        Age(deltaTime);
        if (_isPlaying)
            RunCycle(deltaTime);
    }

    private void Age(float deltaTime)
    {
        var kept = 0;
        var pull = new Vector3(0f, -Gravity * deltaTime, 0f);
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += pull;
            p.Position += p.Velocity * deltaTime;
            var t = p.NormalizedAge;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            Enclose(p, first: kept == 0);
            _particles[kept++] = p;
        }
        _count = kept;
    }

    /// <summary>Fires the bursts whose time falls in this frame's slice of the cycle, then the rate's share.</summary>
    private void RunCycle(float deltaTime)
    {
        var from = _cycleTime;
        var to = from + deltaTime;
        var emitting = deltaTime;
        EmitBursts(from, MathF.Min(to, Duration), _cycleStarting);
        _cycleStarting = false;
        if (to >= Duration - CycleSlack)
        {
            if (Loop && Duration > 0f)
            {
                to = MathF.Max(to - Duration, 0f);
                EmitBursts(0f, to, true);
            }
            else
            {
                emitting -= MathF.Max(to - Duration, 0f);
                _isPlaying = false;
                to = Duration;
            }
        }
        _cycleTime = to;
        _rateCarry += RateOverTime * (double)emitting;
        var due = (int)Math.Floor(_rateCarry + 1e-6);
        _rateCarry -= due;
        EmitShare(due);
    }

    /// <summary>The context's particle density's share of <paramref name="count"/>, carrying fractions over.</summary>
    private void EmitShare(int count)
    {
        var density = Math.Clamp(EngineContext.Current.ParticleDensity, 0f, 1f);
        if (density >= 1f)
        {
            Emit(count);
            return;
        }
        _densityCarry += count * (double)density;
        var due = (int)Math.Floor(_densityCarry + 1e-6);
        _densityCarry -= due;
        Emit(due);
    }

    private void EmitBursts(float from, float to, bool includeStart)
    {
        foreach (var burst in Bursts)
        {
            if ((burst.Time > from || (includeStart && burst.Time >= from)) && burst.Time <= to)
                EmitShare(burst.Count);
        }
    }

    private Particle NewParticle(GameRandom random, Vector3 origin, Vector3 axis)
    {
        var direction = ConeDirection(random, axis, SpreadAngle);
        var position = origin;
        if (ShapeRadius > 0f)
            position += ConeDirection(random, Vector3.UnitY, 180f) * (ShapeRadius * MathF.Cbrt(random.Value));
        return new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Sample(random),
            Lifetime = StartLifetime.Sample(random),
            Size = StartSize,
            Color = StartColor,
        };
    }

    /// <summary>A direction spread evenly over the cap of the cone around <paramref name="axis"/>.</summary>
    private static Vector3 ConeDirection(GameRandom random, Vector3 axis, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * (MathF.PI / 180f));
        var cos = 1f - random.Value * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.Value * 2f * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }

    private void Enclose(in Particle particle, bool first)
    {
        var half = new Vector3(particle.Size * 0.5f);
        _min = first ? particle.Position - half : Vector3.Min(_min, particle.Position - half);
        _max = first ? particle.Position + half : Vector3.Max(_max, particle.Position + half);
    }

    private void EnsurePool()
    {
        if (_particles.Length == MaxParticles)
            return;
        var resized = new Particle[Math.Max(MaxParticles, 0)];
        _count = Math.Min(_count, resized.Length);
        Array.Copy(_particles, resized, _count);
        _particles = resized;
    }
}

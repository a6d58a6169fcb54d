/*
 * Checks how many particles an emitter has alive, and their size, colour, speed and bounds, after
 * a known number of 1/60 second frames. Emitter builds a configured emitter that starts on
 * activation, and Step advances the shared context that drives it. The context is seeded, so
 * random speeds, directions and lifetimes repeat from run to run. Run swaps in a new context,
 * which leaves emitters from the earlier one behind; it therefore returns the particles as an
 * array.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Animation;

public sealed class ParticleEmitterTests : IDisposable
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// Not readonly, because Run replaces it to change the seed; Dispose then ends whichever
    /// context is current.
    /// </summary>
    private EngineContext _context = new(seed: 7);

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// 29 and 31 frames (0.483 s and 0.517 s) lie on either side of the burst at 0.5 s. With a pool
    /// of 12 the second burst adds 2 of its 5. At 45 frames (0.75 s) a looping half-second emitter
    /// is in its second cycle, 4 + 4 = 8, while the other has stopped at 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, new[] { 10 }, 100, false, 1f, 1, 10, true)]
    [InlineData(new[] { 0f, 0.5f }, new[] { 10, 5 }, 100, false, 1f, 29, 10, true)]
    [InlineData(new[] { 0f, 0.5f }, new[] { 10, 5 }, 100, false, 1f, 31, 15, true)]
    [InlineData(new[] { 0f, 0.5f }, new[] { 10, 5 }, 12, false, 1f, 31, 12, true)]
    [InlineData(new[] { 0f }, new[] { 4 }, 100, true, 0.5f, 45, 8, true)]
    [InlineData(new[] { 0f }, new[] { 4 }, 100, false, 0.5f, 45, 4, false)]
    public void Bursts_emit_their_counts_at_their_times_within_the_pool(
        float[] times, int[] counts, int maxParticles, bool loop, float duration, int frames, int expected, bool playing)
    {
        var emitter = Emitter(e =>
        {
            e.Bursts = [.. times.Zip(counts, (t, c) => new ParticleBurst(t, c))];
            e.MaxParticles = maxParticles;
            e.Loop = loop;
            e.Duration = duration;
            // Longer than the longest row runs, so nothing dies and the live count equals the
            // emitted count.
            e.StartLifetime = 10f;
        });

        Step(frames);

        Assert.Equal(expected, emitter.ParticleCount);
        Assert.Equal(expected, emitter.Particles.Length);
        Assert.Equal(playing, emitter.IsPlaying);
    }

    [Fact]
    public void Rate_over_time_spreads_emission_over_the_cycle_and_particles_fade_out_over_their_life()
    {
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 10f;
            e.Loop = false;
            e.Duration = 1f;
            e.StartLifetime = 0.5f;
            e.StartSize = 2f;
            e.EndSize = 0f;
            e.StartColor = new Color(1f, 0f, 0f);
            e.EndColor = new Color(0f, 0f, 1f, 0f);
        });
        var emitted = 0;
        var seen = new HashSet<float>();
        // Sixty frames cover the one-second cycle, in which a rate of 10 gives 10 particles.
        for (var i = 0; i < 60; i++)
        {
            var before = emitter.ParticleCount;
            Step(1);
            foreach (var p in emitter.Particles)
            {
                // Size and colour follow the particle's age.
                Assert.Equal(2f * (1f - p.NormalizedAge), p.Size, 0.001f);
                // Blue runs from 0 to 1 between the two colours, so it equals the normalized age
                // directly.
                Assert.Equal(p.NormalizedAge, p.Color.B, 0.001f);
                // A particle born in this step still has age 0 when it is read, so each birth is
                // counted once even though particles die meanwhile.
                if (p.Age == 0f)
                    emitted++;
            }
            // At 10 a second a particle is due about every six frames; a larger jump would mean
            // that emission came in lumps.
            Assert.True(emitter.ParticleCount <= before + 1);
            foreach (var p in emitter.Particles)
                seen.Add(p.Lifetime);
        }
        Assert.Equal(10, emitted);
        // Emission is over but the last half second's particles live on, about 10 * 0.5 = 5, which
        // is why IsPlaying and IsAlive differ.
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
        Assert.InRange(emitter.ParticleCount, 4, 5);

        // 31 frames are just over the 0.5 s lifetime, enough for the youngest particle to die.
        Step(31);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
        Assert.Equal([0.5f], seen);
    }

    [Fact]
    public void Play_stop_emit_and_clear()
    {
        var emitter = Emitter(e =>
        {
            e.PlayOnAwake = false;
            e.RateOverTime = 60f;
            e.MaxParticles = 5;
        });
        Step(10);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.ParticleCount);

        // Emit works at once, without a step and while the emitter is not playing.
        emitter.Emit(3);
        Assert.Equal(3, emitter.ParticleCount);
        emitter.Play();
        // Ten frames at 60 a second would add 10 to the 3 already there; the pool holds the count
        // at 5.
        Step(10);
        Assert.Equal(5, emitter.ParticleCount);
        // Stop ends emission and leaves live particles; Clear is what removes them.
        emitter.Stop();
        Assert.Equal(5, emitter.ParticleCount);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Play();
        emitter.GameObject.SetActive(false);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_inside_the_cone_and_leaves_the_game_random_alone()
    {
        var first = Run(seed: 7);
        // Must come before the next Run, while _context is still the seed 7 one. Its first random
        // value matches that of an unused generator, so emitting drew nothing from it.
        Assert.Equal(new GameRandom(7).Value, _context.Random.Value);
        var again = Run(seed: 7);
        var other = Run(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(40, first.Length);
        var axis = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        foreach (var p in first)
        {
            var speed = p.Velocity.Length();
            Assert.InRange(speed, 2f - 1e-4f, 4f + 1e-4f);
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // returns NaN, hence the clamp.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(p.Velocity / speed, axis), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 30.01f);
        }
    }

    [Fact]
    public void The_bounds_hold_every_live_particle_at_its_size_as_they_fly_and_die()
    {
        var emitter = Emitter(e =>
        {
            e.Bursts = [new ParticleBurst(0f, 30)];
            e.Loop = false;
            e.StartSpeed = new FloatRange(1f, 6f);
            e.SpreadAngle = 90f;
            e.StartLifetime = new FloatRange(0.2f, 1f);
            e.StartSize = 0.4f;
            e.EndSize = 0.1f;
            e.Gravity = 9f;
        });
        emitter.Transform.Position = new Vector3(2f, 1f, -3f);
        // 70 frames are about 1.17 s, past the longest lifetime of 1 s, so the run covers the
        // deaths and ends empty.
        for (var frame = 0; frame < 70; frame++)
        {
            Step(1);
            var bounds = emitter.Bounds;
            foreach (var p in emitter.Particles)
            {
                // Checks the two opposite corners of a cube as wide as the particle's size; if
                // both are inside, the whole cube is.
                Assert.True(bounds.Contains(p.Position - new Vector3(p.Size / 2f)) && bounds.Contains(p.Position + new Vector3(p.Size / 2f)),
                    $"frame {frame}: {p.Position} of size {p.Size} outside {bounds}");
            }
            // Keeps the bounds tight as well as large enough: some particle's top must touch the
            // upper face. An empty emitter has no such particle and is skipped.
            if (emitter.ParticleCount > 0)
                Assert.Contains(emitter.Particles.ToArray(), p => MathF.Abs(p.Position.Y + p.Size / 2f - bounds.Max.Y) < 1e-5f);
        }
        Assert.Equal(0, emitter.ParticleCount);
        // With nothing alive the bounds fall back to the emitter's own position.
        Assert.Equal(emitter.Transform.Position, emitter.Bounds.Center);
    }

    private Particle[] Run(int seed)
    {
        _context.Dispose();
        _context = new EngineContext(seed);
        var emitter = Emitter(e =>
        {
            e.Bursts = [new ParticleBurst(0f, 40)];
            e.RateOverTime = 0f;
            e.StartSpeed = new FloatRange(2f, 4f);
            e.SpreadAngle = 30f;
            e.Direction = new Vector3(1f, 1f, 0f);
            e.StartLifetime = 5f;
        });
        emitter.Transform.Position = new Vector3(3f, 0f, 0f);
        Step(1);
        return emitter.Particles.ToArray();
    }

    /// <summary>
    /// 0.35 * 20 is 7 a burst, 21 in three. 0.35 * 2 is 0.7, and the running total 0.7, 1.4, 2.1
    /// yields 2 particles, where rounding each burst alone would give 0 or 3.
    /// </summary>
    [Theory]
    // Density, burst size, cycles: particles emitted in all. Fractions carry over from burst to burst.
    [InlineData(1f, 20, 3, 60)]
    [InlineData(0.35f, 20, 3, 21)]
    [InlineData(0.35f, 2, 3, 2)]
    [InlineData(0f, 20, 3, 0)]
    public void Particle_density_thins_bursts_and_rate_alike(float density, int burst, int cycles, int expected)
    {
        _context.ParticleDensity = density;
        var bursts = Emitter(e =>
        {
            e.Bursts = [new ParticleBurst(0f, burst)];
            e.Duration = 0.5f;
            e.StartLifetime = 100f;
            e.MaxParticles = 1000;
        });
        var rate = Emitter(e =>
        {
            // Twice the burst size per second over a half-second cycle emits as many particles as
            // one burst.
            e.RateOverTime = burst * 2f;
            e.Duration = 0.5f;
            e.StartLifetime = 100f;
            e.MaxParticles = 1000;
        });

        // Just short of the next cycle's burst.
        Step(cycles * 30 - 1);

        Assert.Equal(expected, bursts.ParticleCount);
        // The last cycle still has a frame to go, so spread emission may be one particle behind
        // the bursts.
        Assert.InRange(rate.ParticleCount, expected - 1, expected);
    }

    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var go = new GameObject("fx");
        // Inactive while it is set up, so that play on awake starts with the finished settings and
        // not with the defaults.
        go.SetActive(false);
        var emitter = go.AddComponent<ParticleEmitter>();
        // Cleared before setup runs, so that bursts alone decide the count unless a test asks for
        // a rate.
        emitter.RateOverTime = 0f;
        setup(emitter);
        go.SetActive(true);
        return emitter;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            _context.Step(Frame);
    }
}

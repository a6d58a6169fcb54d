/*
 * Builds the particle emitters of a nest as child objects of a given transform. The public methods
 * differ in their numbers and go through Burst, which creates the object, adds the emitter and
 * configures it; CashSpray then adds gravity to the result. PlayOnAwake is off and nothing here
 * plays an emitter, so a burst shows only once other code plays the returned emitter.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Content.World.Nests;

/// <summary>The particle bursts of a nest: the gun's muzzle flash and cash spray, and the target's hit sparks.</summary>
public static class NestEffects
{
    // Short cycles, so that three shots 0.1 s apart each start a burst of their own.
    private const float BurstCycle = 0.08f;

    public static ParticleEmitter MuzzleFlash(Transform parent, string name) =>
        Burst(parent, name, 16, Vector3.UnitZ, 24f, new FloatRange(4f, 8f), new FloatRange(0.18f, 0.32f),
            0.7f, 0.1f, new Color(1f, 0.95f, 0.5f), new Color(1f, 0.38f, 0.08f, 0f));

    /// <summary>A few bright streaks racing from the muzzle to the target: the shot itself.</summary>
    public static ParticleEmitter Tracer(Transform parent, string name, Vector3 toTarget) =>
        Burst(parent, name, 4, toTarget, 1.5f, new FloatRange(26f, 30f), toTarget.Length() / 28f,
            0.32f, 0.22f, new Color(1f, 0.98f, 0.7f), new Color(1f, 0.7f, 0.2f, 0.6f));

    public static ParticleEmitter CashSpray(Transform parent, string name)
    {
        // The direction is not unit length: (0, 1, 0.6) leans about 31 degrees from straight up
        // towards +z.
        var spray = Burst(parent, name, 6, Vector3.UnitY + 0.6f * Vector3.UnitZ, 40f, new FloatRange(2.5f, 4.5f),
            new FloatRange(0.45f, 0.7f), 0.3f, 0.22f, new Color(0.35f, 0.9f, 0.4f), new Color(0.25f, 0.7f, 0.3f, 0f));
        spray.Gravity = 9f;
        return spray;
    }

    /// <summary>
    /// Sparks fly along -z, from the target at z 7.5 back towards the gun at z 4.25.
    /// </summary>
    public static ParticleEmitter HitSparks(Transform parent, string name) =>
        Burst(parent, name, 20, -Vector3.UnitZ, 70f, new FloatRange(3f, 7f), new FloatRange(0.25f, 0.45f),
            0.45f, 0.05f, new Color(1f, 0.85f, 0.3f), new Color(1f, 0.3f, 0.1f, 0f));

    private static ParticleEmitter Burst(Transform parent, string name, int count, Vector3 direction, float spread,
        FloatRange speed, FloatRange lifetime, float startSize, float endSize, Color startColor, Color endColor)
    {
        var emitter = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Loop = false;
        emitter.Duration = BurstCycle;
        // With no steady rate, the single burst at time 0 is the emitter's only source of
        // particles.
        emitter.RateOverTime = 0f;
        emitter.Bursts = [new ParticleBurst(0f, count)];
        // Leaves room for four overlapping bursts, because particles outlive the short cycle:
        // three shots of 20 sparks need 60 places out of 80.
        emitter.MaxParticles = count * 4;
        emitter.Direction = direction;
        emitter.SpreadAngle = spread;
        emitter.StartSpeed = speed;
        emitter.StartLifetime = lifetime;
        emitter.StartSize = startSize;
        emitter.EndSize = endSize;
        emitter.StartColor = startColor;
        emitter.EndColor = endColor;
        return emitter;
    }
}

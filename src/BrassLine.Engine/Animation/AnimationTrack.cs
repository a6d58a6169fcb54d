using System.Numerics;

namespace BrassLine.Engine.Animation;

/// <summary>
/// One animated transform of a clip: the child at <see cref="Path"/> under the animator's object ("" is the object
/// itself) and its pose as a function of the clip's normalized time, 0 at the start and 1 at the end.
/// </summary>
public sealed class AnimationTrack(string path, Func<float, BonePose> sample)
{
    public string Path { get; } = path;
    public Func<float, BonePose> Sample { get; } = sample;

    /// <summary>Swings to and fro: the turn follows a sine of <paramref name="cycles"/> periods over the clip.</summary>
    public static AnimationTrack Swing(string path, Vector3 amplitudeDegrees, float cycles = 1f, float phase = 0f) =>
        new(path, t => BonePose.Turned(amplitudeDegrees * Wave(t, cycles, phase)));

    /// <summary>Bobs along <paramref name="offset"/> and back, following a sine.</summary>
    public static AnimationTrack Bob(string path, Vector3 offset, float cycles = 1f, float phase = 0f) =>
        new(path, t => BonePose.Moved(offset * Wave(t, cycles, phase)));

    /// <summary>Shakes along <paramref name="amplitude"/>, dying away toward the end of the clip.</summary>
    public static AnimationTrack Shake(string path, Vector3 amplitude, float cycles = 6f) =>
        new(path, t => BonePose.Moved(amplitude * (Wave(t, cycles, 0f) * (1f - t))));

    /// <summary>Grows by <paramref name="extra"/> (a factor of 1 + extra) and back once over the clip.</summary>
    public static AnimationTrack Punch(string path, Vector3 extra) =>
        new(path, t => BonePose.Scaled(Vector3.One + extra * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f))));

    /// <summary>Holds one pose for the whole clip (carrying arms, a raised lid).</summary>
    public static AnimationTrack Hold(string path, BonePose pose) => new(path, _ => pose);

    private static float Wave(float t, float cycles, float phase) => MathF.Sin(2f * MathF.PI * (t * cycles + phase));
}

using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each plays at once, takes the transform as its target and starts from the value the
/// transform has when the tween first moves (after its delay). Angles are Euler angles in degrees.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>The straight-line resolution of path tweens when none is given: pieces measured per segment.</summary>
    public const int DefaultPathResolution = 10;

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        new TransformTween(transform, VectorChannel.Position, end, Vector3.One, duration);

    /// <summary>Moves the position in the parent's space to <paramref name="end"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        new TransformTween(transform, VectorChannel.LocalPosition, end, Vector3.One, duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        new TransformTween(transform, VectorChannel.LocalScale, end, Vector3.One, duration);

    /// <summary>Scales the local scale to <paramref name="end"/> on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Scales only the local scale's x; other tweens may drive y and z meanwhile.</summary>
    public static Tween ScaleXTo(this Transform transform, float end, float duration) =>
        new TransformTween(transform, VectorChannel.LocalScale, end * Vector3.UnitX, Vector3.UnitX, duration);

    /// <summary>Scales only the local scale's y; other tweens may drive x and z meanwhile.</summary>
    public static Tween ScaleYTo(this Transform transform, float end, float duration) =>
        new TransformTween(transform, VectorChannel.LocalScale, end * Vector3.UnitY, Vector3.UnitY, duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="end"/>.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        RotationTween.To(transform, end, duration, local: false, mode);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="end"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        RotationTween.To(transform, end, duration, local: true, mode);

    /// <summary>Turns by <paramref name="angles"/> about the transform's own axes, whole turns included (1080 is three).</summary>
    public static Tween LocalRotateBy(this Transform transform, Vector3 angles, float duration) =>
        RotationTween.AddLocal(transform, angles, duration);

    /// <summary>
    /// Moves the world position from where it is through <paramref name="waypoints"/> along a Catmull-Rom curve
    /// in all three dimensions, at even speed, ending exactly on the last waypoint. The orientation is left alone.
    /// </summary>
    public static Tween MoveAlongPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        int resolution = DefaultPathResolution) =>
        new PathTween(transform, waypoints, duration, resolution, local: false);

    /// <summary>The same as <see cref="MoveAlongPath"/> in the parent's space, so the path moves with the parent.</summary>
    public static Tween LocalMoveAlongPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        int resolution = DefaultPathResolution) =>
        new PathTween(transform, waypoints, duration, resolution, local: true);

    /// <summary>Springs the local position towards <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(transform, OffsetChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>Springs the local scale by <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(transform, OffsetChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Springs the local rotation by the angles <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(transform, OffsetChannel.LocalRotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis, back to rest at the end.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        new ShakeTween(transform, OffsetChannel.LocalPosition, strength, duration, vibrato, TweenRunner.Current.NextShakeSeed());

    /// <summary>Shakes the local scale within <paramref name="strength"/> per axis, back to rest at the end.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        new ShakeTween(transform, OffsetChannel.LocalScale, strength, duration, vibrato, TweenRunner.Current.NextShakeSeed());

    /// <summary>Shakes the local rotation within the angles <paramref name="strength"/>, back to rest at the end.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        new ShakeTween(transform, OffsetChannel.LocalRotation, strength, duration, vibrato, TweenRunner.Current.NextShakeSeed());

    /// <summary>Kills the tweens of this transform, completing them when asked; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        TweenRunner.Current.KillTweensOf(transform, complete);
}

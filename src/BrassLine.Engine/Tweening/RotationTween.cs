/*
 * Turns a transform by recomputing its rotation from values captured in Begin, so Apply depends on
 * progress alone and gathers no error from frame to frame. The two factories choose between an end
 * orientation and an added turn; Apply then picks the matching formula and writes in local or
 * world space.
 */
using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// A turn of a transform: to end angles the shortest way or by each angle's full difference, or by angles
/// added about its own local axes.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _angles;
    private readonly bool _local;
    private readonly RotateMode _mode;
    private readonly bool _addLocal;
    private Quaternion _start;
    /// <summary>
    /// Used by the shortest turn only; the other two work from angles, since a quaternion cannot
    /// hold more than one full turn.
    /// </summary>
    private Quaternion _end;
    private Vector3 _startAngles;

    private RotationTween(Transform transform, Vector3 angles, float duration, bool local, RotateMode mode, bool addLocal)
        : base(duration, DefaultEase)
    {
        _transform = transform;
        _angles = angles;
        _local = local;
        _mode = mode;
        _addLocal = addLocal;
        Target = transform;
    }

    public static RotationTween To(Transform transform, Vector3 angles, float duration, bool local, RotateMode mode) =>
        new(transform, angles, duration, local, mode, addLocal: false);

    public static RotationTween AddLocal(Transform transform, Vector3 angles, float duration) =>
        new(transform, angles, duration, local: true, RotateMode.FullDifference, addLocal: true);

    private protected override void Begin()
    {
        _start = _local ? _transform.LocalRotation : _transform.Rotation;
        _startAngles = Euler.FromQuaternion(_start);
        _end = Euler.ToQuaternion(_angles);
    }

    private protected override void Apply(float progress)
    {
        Quaternion rotation;
        // Scaling the angles keeps whole turns: 720 degrees at progress 0.5 gives 360. Multiplying
        // on the right of the start rotation makes the turn act about the local axes.
        if (_addLocal)
            rotation = _start * Euler.ToQuaternion(_angles * progress);
        else if (_mode == RotateMode.FullDifference)
            rotation = Euler.ToQuaternion(Interpolation.Vector(_startAngles, _angles, progress));
        else
            rotation = progress >= 1f ? _end : Quaternion.Slerp(_start, _end, progress);

        if (_local)
            _transform.LocalRotation = rotation;
        else
            _transform.Rotation = rotation;
    }
}

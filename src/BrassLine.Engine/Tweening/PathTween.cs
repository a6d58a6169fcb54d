/*
 * Feeds tween progress to a CatmullRomPath and writes the resulting point to the transform; Begin
 * must measure the path before Apply evaluates it, and OnEnded hands back its buffers.
 */
using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>A move of a transform from where it is along a Catmull-Rom curve through waypoints, in world or parent space.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly CatmullRomPath _path;

    public PathTween(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, int resolution, bool local)
        : base(duration, DefaultEase)
    {
        _transform = transform;
        _local = local;
        _path = new CatmullRomPath(waypoints, resolution);
        Target = transform;
    }

    /// <summary>
    /// The start is read here, not in the constructor, so moves made before the tween begins count.
    /// </summary>
    private protected override void Begin() => _path.Begin(_local ? _transform.LocalPosition : _transform.Position);

    private protected override void Apply(float progress)
    {
        var point = _path.Evaluate(progress);
        if (_local)
            _transform.LocalPosition = point;
        else
            _transform.Position = point;
    }

    /// <summary>
    /// The path cannot be evaluated after this, because its arrays are gone.
    /// </summary>
    private protected override void OnEnded() => _path.Release();
}

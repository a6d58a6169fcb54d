using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>A swing of a transform about the value it had at the start, to which it returns exactly at the end.</summary>
internal abstract class OffsetTween : Tween
{
    private readonly Transform _transform;
    private readonly OffsetChannel _channel;
    private Vector3 _startVector;
    private Quaternion _startRotation;

    private protected OffsetTween(Transform transform, OffsetChannel channel, float duration)
        : base(duration, Ease.Linear)
    {
        _transform = transform;
        _channel = channel;
        Target = transform;
    }

    /// <summary>The offset at eased progress <paramref name="progress"/> in (0, 1).</summary>
    private protected abstract Vector3 Offset(float progress);

    private protected override void Begin()
    {
        _startVector = _channel == OffsetChannel.LocalPosition ? _transform.LocalPosition : _transform.LocalScale;
        _startRotation = _transform.LocalRotation;
    }

    private protected override void Apply(float progress)
    {
        var offset = progress >= 1f ? Vector3.Zero : Offset(progress);
        switch (_channel)
        {
            case OffsetChannel.LocalPosition:
                _transform.LocalPosition = _startVector + offset;
                break;
            case OffsetChannel.LocalScale:
                _transform.LocalScale = _startVector + offset;
                break;
            default:
                _transform.LocalRotation = progress >= 1f ? _startRotation : _startRotation * Euler.ToQuaternion(offset);
                break;
        }
    }
}

using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// A move or scale of a transform to an end value. <c>axes</c> holds 1 for each axis the tween drives and 0
/// for each it leaves alone, so single-axis tweens keep what others do to the other axes.
/// </summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly VectorChannel _channel;
    private readonly Vector3 _end;
    private readonly Vector3 _axes;
    private Vector3 _start;

    public TransformTween(Transform transform, VectorChannel channel, Vector3 end, Vector3 axes, float duration)
        : base(duration, DefaultEase)
    {
        _transform = transform;
        _channel = channel;
        _end = end;
        _axes = axes;
        Target = transform;
    }

    private protected override void Begin() => _start = Read();

    private protected override void Apply(float progress)
    {
        var value = Interpolation.Vector(_start, _end, progress);
        if (_axes != Vector3.One)
            value = Read() * (Vector3.One - _axes) + value * _axes;
        switch (_channel)
        {
            case VectorChannel.Position:
                _transform.Position = value;
                break;
            case VectorChannel.LocalPosition:
                _transform.LocalPosition = value;
                break;
            default:
                _transform.LocalScale = value;
                break;
        }
    }

    private Vector3 Read() => _channel switch
    {
        VectorChannel.Position => _transform.Position,
        VectorChannel.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };
}

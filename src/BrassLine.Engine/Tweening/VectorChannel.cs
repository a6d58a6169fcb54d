namespace BrassLine.Engine.Tweening;

/// <summary>A three-float property of a transform that a tween can drive.</summary>
internal enum VectorChannel
{
    Position,
    LocalPosition,
    LocalScale,
}

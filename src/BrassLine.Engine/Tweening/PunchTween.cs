using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// A punch: the value springs towards <c>punch</c> and back, <c>vibrato</c> half swings that die away over
/// the duration; swings to the other side are scaled by <c>elasticity</c> (0: never past the rest value).
/// </summary>
internal sealed class PunchTween(Transform transform, OffsetChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    : OffsetTween(transform, channel, duration)
{
    private readonly int _vibrato = Math.Max(1, vibrato);
    private readonly float _elasticity = Math.Clamp(elasticity, 0f, 1f);

    private protected override Vector3 Offset(float progress)
    {
        var swing = MathF.Sin(MathF.PI * _vibrato * progress);
        if (swing < 0f)
            swing *= _elasticity;
        return punch * (swing * (1f - progress));
    }
}

using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// A shake: the value runs between <c>vibrato</c> random offsets within <c>strength</c>, dying away over the
/// duration. The offsets come from a hash of the shake's own seed, so a shake draws nothing from the game's
/// random numbers and the same run shakes the same way.
/// </summary>
internal sealed class ShakeTween(Transform transform, OffsetChannel channel, Vector3 strength, float duration, int vibrato, uint seed)
    : OffsetTween(transform, channel, duration)
{
    private readonly int _vibrato = Math.Max(1, vibrato);

    private protected override Vector3 Offset(float progress)
    {
        var scaled = progress * _vibrato;
        var step = (int)scaled;
        var offset = Interpolation.Vector(Corner(step), Corner(step + 1), scaled - step);
        return offset * strength * (1f - progress);
    }

    /// <summary>The offset direction at swing <paramref name="step"/>: each axis in [−1, 1], none at rest at either end.</summary>
    private Vector3 Corner(int step)
    {
        if (step <= 0 || step >= _vibrato)
            return Vector3.Zero;
        return new Vector3(Noise(step, 0), Noise(step, 1), Noise(step, 2));
    }

    private float Noise(int step, uint axis)
    {
        var h = seed * 0x9E3779B1u ^ (uint)step * 0x85EBCA77u ^ axis * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}

using System.Buffers;
using System.Numerics;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// A Catmull-Rom curve from a start point through waypoints, walked at even speed: each segment is measured
/// in <c>resolution</c> straight pieces, and a fraction of the way is a fraction of that length. The curve
/// passes through every point; its two end tangents come from control points mirrored past the ends.
/// Buffers come from the shared array pools and go back in <see cref="Release"/>, so paths cost no garbage.
/// </summary>
internal sealed class CatmullRomPath
{
    // Layout of _points: mirrored start control, start, waypoints..., mirrored end control.
    private readonly int _segments;
    private readonly int _resolution;
    private Vector3[]? _points;
    private float[]? _lengths;
    private float _total;

    public CatmullRomPath(ReadOnlySpan<Vector3> waypoints, int resolution)
    {
        if (waypoints.IsEmpty)
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        _segments = waypoints.Length;
        _resolution = Math.Max(1, resolution);
        _points = ArrayPool<Vector3>.Shared.Rent(_segments + 3);
        waypoints.CopyTo(_points.AsSpan(2));
    }

    public Vector3 End => _points![_segments + 1];

    /// <summary>Fixes the start point and measures the curve.</summary>
    public void Begin(Vector3 start)
    {
        var p = _points!;
        var last = _segments + 1;
        p[1] = start;
        p[0] = 2f * p[1] - p[2];
        p[last + 1] = 2f * p[last] - p[last - 1];

        var samples = _segments * _resolution;
        _lengths = ArrayPool<float>.Shared.Rent(samples);
        var previous = start;
        var total = 0f;
        for (var k = 1; k <= samples; k++)
        {
            var point = At((float)k / _resolution);
            total += Vector3.Distance(previous, point);
            _lengths[k - 1] = total;
            previous = point;
        }
        _total = total;
    }

    /// <summary>The point a fraction of the curve's length along it; 1 is exactly the last waypoint.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (fraction >= 1f)
            return End;
        if (fraction <= 0f)
            return _points![1];
        if (_total <= 1e-6f)
            return At(fraction * _segments);

        var lengths = _lengths!;
        var wanted = fraction * _total;
        var samples = _segments * _resolution;
        var low = 0;
        var high = samples - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (lengths[mid] < wanted)
                low = mid + 1;
            else
                high = mid;
        }
        var before = low == 0 ? 0f : lengths[low - 1];
        var piece = lengths[low] - before;
        var within = piece > 0f ? (wanted - before) / piece : 0f;
        return At((low + within) / _resolution);
    }

    public void Release()
    {
        if (_points is not null)
            ArrayPool<Vector3>.Shared.Return(_points);
        if (_lengths is not null)
            ArrayPool<float>.Shared.Return(_lengths);
        _points = null;
        _lengths = null;
    }

    /// <summary>The curve at parameter <paramref name="u"/>: segment ⌊u⌋, at u − ⌊u⌋ within it.</summary>
    private Vector3 At(float u)
    {
        var segment = Math.Clamp((int)u, 0, _segments - 1);
        var t = u - segment;
        var p = _points!;
        var p0 = p[segment];
        var p1 = p[segment + 1];
        var p2 = p[segment + 2];
        var p3 = p[segment + 3];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

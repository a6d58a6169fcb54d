/*
 * Flattens a world shape onto the ground plane and answers overlap and crossing questions there in
 * two dimensions. Of stores a point, a segment or a convex hull, and Count tells the other methods
 * which one they have. The edge tests rely on the counter-clockwise order that ConvexHull
 * produces, since the normals and cross-product signs follow from it. Pushout first tries the
 * inside of a polygon, then falls back to the nearest boundary point, which also serves points and
 * segments.
 */
using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>
/// A shape's outline on the ground (x-z) plane: a convex polygon, counter-clockwise, widened by a radius. A box gives
/// the hull of its projected corners, a sphere a point and a capsule a segment, each with its radius.
/// </summary>
internal struct Footprint
{
    public const int MaxPoints = 8;

    private FootprintPoints _points;

    public int Count { get; private set; }
    public float Radius { get; private set; }

    /// <summary>
    /// The index is checked against the fixed storage, not against Count, so loops must stop at
    /// Count.
    /// </summary>
    public readonly Vector2 this[int index] => _points[index];

    public static Footprint Of(in WorldShape shape)
    {
        var footprint = new Footprint();
        if (shape.Kind == ShapeKind.Capsule)
        {
            footprint.Radius = shape.Radius;
            footprint._points[0] = Flat(shape.P0);
            footprint._points[1] = Flat(shape.P1);
            // An upright capsule's ends flatten to the same spot, which leaves one point, a plain
            // circle.
            footprint.Count = Vector2.DistanceSquared(footprint._points[0], footprint._points[1]) < 1e-10f ? 1 : 2;
            return footprint;
        }
        // A tilted box may show any of its corners in the outline, so all eight are projected; for
        // an upright box the top four land on the bottom four and the hull drops the repeats.
        Span<Vector2> corners = stackalloc Vector2[8];
        var i = 0;
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var local = new Vector3(sx, sy, sz) * shape.HalfExtents;
                    corners[i++] = Flat(shape.Center + Vector3.Transform(local, shape.Rotation));
                }
            }
        }
        // The inline array is passed as a span, so the hull is written straight into this
        // footprint. Radius stays 0 for a box.
        footprint.Count = ConvexHull(corners, footprint._points);
        return footprint;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// How far a circle must move to stop overlapping this footprint: zero when it does not overlap. A centre inside
    /// the polygon leaves through the nearest edge.
    /// </summary>
    public readonly Vector2 Pushout(Vector2 center, float radius)
    {
        var reach = radius + Radius;
        // With depth 0.2 and reach 0.5 the circle moves 0.7: 0.2 to the edge and 0.5 beyond it.
        if (Count >= 3 && TryNearestEdgeFromInside(center, out var normal, out var depth))
            return normal * (depth + reach);
        var closest = ClosestBoundaryPoint(center);
        var away = center - closest;
        var distanceSquared = away.LengthSquared();
        if (distanceSquared >= reach * reach)
            return Vector2.Zero;
        var distance = MathF.Sqrt(distanceSquared);
        // A centre on the boundary gives no direction, and dividing by a zero distance would give
        // NaN, so +X is used.
        if (distance < 1e-6f)
            return new Vector2(reach, 0f);
        return away / distance * (reach - distance);
    }

    /// <summary>Whether the segment a-b passes through the polygon's inside (touching its boundary does not count).</summary>
    public readonly bool SegmentCrossesInside(Vector2 a, Vector2 b, float tolerance)
    {
        // Clip the segment against every edge's inner half-plane, shrunk by the tolerance.
        float lo = 0f, hi = 1f;
        var direction = b - a;
        for (var i = 0; i < Count; i++)
        {
            var p = _points[i];
            var q = _points[(i + 1) % Count];
            var edge = q - p;
            var inward = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            // Start is how far a lies inside this edge, and rate how much that changes on the way
            // to b. For a square from 0 to 1 and tolerance 0, the path (-1, 0.5) to (1, 0.5) gets
            // lo 0.5 from the left edge and hi 1 from the right, so it crosses.
            var start = Vector2.Dot(a - p, inward) - tolerance;
            var rate = Vector2.Dot(direction, inward);
            if (MathF.Abs(rate) < 1e-9f)
            {
                // A path parallel to the edge is either wholly outside it or not limited by it.
                if (start <= 0f)
                    return false;
                continue;
            }
            var t = -start / rate;
            if (rate > 0f)
                lo = MathF.Max(lo, t);
            else
                hi = MathF.Min(hi, t);
            if (lo >= hi)
                return false;
        }
        return true;
    }

    public readonly bool ContainsPoint(Vector2 point)
    {
        if (Count < 3)
            return false;
        for (var i = 0; i < Count; i++)
        {
            // Zero means on the edge's line, so boundary points count as outside.
            if (Cross(_points[(i + 1) % Count] - _points[i], point - _points[i]) <= 0f)
                return false;
        }
        return true;
    }

    /// <summary>The polygon grown outward by <paramref name="amount"/>, corners kept sharp.</summary>
    public readonly Footprint Inflated(float amount)
    {
        // Assigning the struct copies its points, so the loop reads unmoved neighbours while it
        // writes the grown ones.
        var grown = this;
        if (Count < 3)
            return grown;
        for (var i = 0; i < Count; i++)
        {
            var previous = _points[(i + Count - 1) % Count];
            var current = _points[i];
            var next = _points[(i + 1) % Count];
            var n1 = OutwardNormal(previous, current);
            var n2 = OutwardNormal(current, next);
            var bisector = n1 + n2;
            var cos = Vector2.Dot(Vector2.Normalize(bisector), n1);
            // Dividing by the cosine moves both edges out by the full amount: a square corner has
            // cosine 0.707, so amount 1 moves it 1.414. The floor of 0.2 caps the move at five
            // times the amount.
            grown._points[i] = current + Vector2.Normalize(bisector) * (amount / MathF.Max(cos, 0.2f));
        }
        return grown;
    }

    private readonly bool TryNearestEdgeFromInside(Vector2 center, out Vector2 normal, out float depth)
    {
        normal = Vector2.Zero;
        depth = float.PositiveInfinity;
        for (var i = 0; i < Count; i++)
        {
            var p = _points[i];
            var q = _points[(i + 1) % Count];
            var outward = OutwardNormal(p, q);
            var inside = -Vector2.Dot(center - p, outward);
            // One edge with the centre on or beyond it settles the answer; normal and depth may
            // then hold values from earlier edges and must not be used.
            if (inside <= 0f)
                return false;
            if (inside < depth)
            {
                depth = inside;
                normal = outward;
            }
        }
        return true;
    }

    private readonly Vector2 ClosestBoundaryPoint(Vector2 point)
    {
        if (Count == 1)
            return _points[0];
        var best = _points[0];
        var bestDistance = float.PositiveInfinity;
        // With two points the wrap-around edge would only retrace the same segment.
        var edges = Count == 2 ? 1 : Count;
        for (var i = 0; i < edges; i++)
        {
            var candidate = ClosestOnSegment(point, _points[i], _points[(i + 1) % Count]);
            var distance = Vector2.DistanceSquared(point, candidate);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    private static Vector2 ClosestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
            return a;
        return a + ab * Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
    }

    private static Vector2 OutwardNormal(Vector2 p, Vector2 q)
    {
        var edge = q - p;
        return Vector2.Normalize(new Vector2(edge.Y, -edge.X));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Andrew's monotone chain; returns the counter-clockwise hull size, dropping repeated and collinear points.</summary>
    private static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        // Insertion sort by X, then Y, done in place on the caller's span; the chains below need
        // this order.
        for (var i = 1; i < points.Length; i++)
        {
            var key = points[i];
            var j = i - 1;
            while (j >= 0 && (points[j].X > key.X || (points[j].X == key.X && points[j].Y > key.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = key;
        }
        Span<Vector2> chain = stackalloc Vector2[points.Length * 2];
        var k = 0;
        const float epsilon = 1e-9f;
        for (var i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Cross(chain[k - 1] - chain[k - 2], points[i] - chain[k - 2]) <= epsilon)
                k--;
            chain[k++] = points[i];
        }
        // The upper chain walks back from the right end. Its lower limit keeps it from removing
        // points of the finished lower chain.
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(chain[k - 1] - chain[k - 2], points[i] - chain[k - 2]) <= epsilon)
                k--;
            chain[k++] = points[i];
        }
        // The walk ends on its starting point again, so the last entry is dropped. If all corners
        // coincide, two equal points remain and the next check leaves one.
        var count = Math.Max(k - 1, 1);
        if (Vector2.DistanceSquared(chain[0], chain[count - 1]) < 1e-12f && count > 1)
            count--;
        chain[..count].CopyTo(hull);
        return count;
    }
}

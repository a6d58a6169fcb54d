/*
 * Tells whether two shapes intersect, choosing the test from their pair of kinds. Pairs with a
 * capsule come down to a squared distance from its segment, compared with a squared radius so that
 * no root is taken. Two boxes go to the separating-axis test, which stops at the first axis that
 * parts them.
 */
using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>Whether two world shapes overlap; touching surfaces do not count.</summary>
internal static class ShapeOverlap
{
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            // Two spheres of radius 0.5 with centres 1 apart give 1 < 1, so they do not overlap.
            var reach = a.Radius + b.Radius;
            return Geometry.SegmentSegmentDistanceSquared(a.P0, a.P1, b.P0, b.P1) < reach * reach;
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxesOverlap(a, b);
        var box = a.Kind == ShapeKind.Box ? a : b;
        var capsule = a.Kind == ShapeKind.Box ? b : a;
        // In its own frame the box is axis-aligned around the origin. Shifting and turning keep
        // lengths, so the capsule's radius needs no conversion.
        var distance = Geometry.SegmentBoxDistanceSquared(box.ToBoxLocal(capsule.P0), box.ToBoxLocal(capsule.P1), box.HalfExtents);
        return distance < capsule.Radius * capsule.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes: the 6 face normals and the 9 edge cross products.</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Parallel edges have a zero cross product, where distance and radii would all be 0 and 0
        // >= 0 would report a gap; this margin in absR prevents that.
        const float epsilon = 1e-6f;
        Span<Vector3> axesA = [
            Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [
            Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        Span<float> ea = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> eb = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + epsilon;
            }
        }
        var offset = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(offset, axesA[0]), Vector3.Dot(offset, axesA[1]), Vector3.Dot(offset, axesA[2])];

        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) >= ea[i] + rb)
                return false;
        }
        // Column j of r is b's axis j in a's frame, so t can be projected onto it without going
        // back to world space.
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            var distance = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(distance) >= ra + eb[j])
                return false;
        }
        // The cross product of a's axis i and b's axis j is not normalised, but distance and radii
        // carry the same factor. These axes find gaps between boxes that pass edge to edge.
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                var distance = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(distance) >= ra + rb)
                    return false;
            }
        }
        return true;
    }
}

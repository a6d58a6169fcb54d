/*
 * Finds the distance and surface normal at which a ray enters a shape, with one routine for boxes
 * and one for capsules. The box routine clips the ray against three pairs of faces in the box's
 * frame; the capsule routine takes the nearest entry among two end spheres and a cylinder. The
 * sphere and cylinder formulas need a ray direction of unit length. Read the out values only when
 * the result is true, since a capsule miss can leave a distance that is not a hit.
 */
using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>
/// Where a ray enters a world shape. A ray that starts inside a shape does not hit it, as in mainstream engines.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Raycast(in WorldShape shape, in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? RaycastBox(shape, ray, maxDistance, out distance, out normal)
            : RaycastCapsule(shape, ray, maxDistance, out distance, out normal);

    private static bool RaycastBox(in WorldShape box, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var inverse = Quaternion.Conjugate(box.Rotation);
        var origin = Vector3.Transform(ray.Origin - box.Center, inverse);
        var direction = Vector3.Transform(ray.Direction, inverse);
        var e = box.HalfExtents;
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var extent = e[axis];
            // A ray parallel to this pair of faces would divide by almost zero. It misses if it
            // starts on or beyond either face; otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o <= -extent || o >= extent)
                    return false;
                continue;
            }
            var t1 = (-extent - o) / d;
            var t2 = (extent - o) / d;
            // The normal faces back along the ray. With extent 1, origin -3 and direction 1, t
            // runs from 2 to 4 and the sign is -1; from 3 with direction -1 the two swap and it is
            // 1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            tExit = MathF.Min(tExit, t2);
            // The ray is inside the box only while it is between all three pairs of faces, so a
            // latest entry past the earliest exit is a miss.
            if (tEnter > tExit)
                return false;
        }
        // A negative entry means the ray starts inside the box or the box lies behind it.
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance)
            return false;
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        distance = tEnter;
        normal = Vector3.Transform(localNormal, box.Rotation);
        return true;
    }

    /// <summary>A capsule is two spheres and a cylinder; the nearest entry into any of them is the entry into the whole.</summary>
    private static bool RaycastCapsule(in WorldShape capsule, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var best = float.PositiveInfinity;
        var r = capsule.Radius;
        if (SphereEntry(capsule.P0, r, ray, out var t))
            best = t;
        // Equal ends make a sphere, which the first test has already covered.
        if (capsule.P1 != capsule.P0)
        {
            if (SphereEntry(capsule.P1, r, ray, out t))
                best = MathF.Min(best, t);
            if (CylinderEntry(capsule.P0, capsule.P1, r, ray, out t))
                best = MathF.Min(best, t);
        }
        distance = best;
        normal = Vector3.Zero;
        if (best > maxDistance)
            return false;
        var point = ray.GetPoint(best);
        // The direction from the nearest segment point fits both the round ends and the side, so
        // the part that was hit need not be remembered.
        normal = Vector3.Normalize(point - Geometry.ClosestPointOnSegment(point, capsule.P0, capsule.P1));
        return true;
    }

    private static bool SphereEntry(Vector3 center, float radius, in Ray ray, out float t)
    {
        // With radius 1 and the centre 5 ahead, b = -5, c = 24 and h = 1, so t = 4. A c of 0 or
        // less means the ray starts in or on the sphere.
        var oc = ray.Origin - center;
        var b = Vector3.Dot(oc, ray.Direction);
        var c = oc.LengthSquared() - radius * radius;
        var h = b * b - c;
        t = -b - MathF.Sqrt(MathF.Max(h, 0f));
        return c > 0f && h >= 0f && t >= 0f;
    }

    private static bool CylinderEntry(Vector3 a, Vector3 b, float radius, in Ray ray, out float t)
    {
        t = 0f;
        var axis = b - a;
        var axisLengthSquared = axis.LengthSquared();
        var oa = ray.Origin - a;
        var axisDotDirection = Vector3.Dot(axis, ray.Direction);
        var axisDotOrigin = Vector3.Dot(axis, oa);
        // Near zero when the ray runs along the axis; it can then enter only through the end
        // spheres.
        var qa = axisLengthSquared - axisDotDirection * axisDotDirection;
        if (qa < 1e-9f)
            return false;
        var qb = axisLengthSquared * Vector3.Dot(oa, ray.Direction) - axisDotOrigin * axisDotDirection;
        var qc = axisLengthSquared * oa.LengthSquared() - axisDotOrigin * axisDotOrigin - radius * radius * axisLengthSquared;
        var h = qb * qb - qa * qc;
        if (qc <= 0f || h < 0f)
            return false;
        t = (-qb - MathF.Sqrt(h)) / qa;
        // This runs from 0 at a to axisLengthSquared at b; entries beyond either end are left to
        // the spheres.
        var along = axisDotOrigin + t * axisDotDirection;
        return t >= 0f && along > 0f && along < axisLengthSquared;
    }
}

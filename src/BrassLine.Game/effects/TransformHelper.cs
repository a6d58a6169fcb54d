using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.Effects;

/// <summary>
/// Small pieces of geometry the views share. Stateless; the random, screen and scale-effect operations live in
/// the other parts of this class.
/// </summary>
public static partial class TransformHelper
{
    private const float DEG2RAD = MathF.PI / 180f;
    private const float RAD2DEG = 180f / MathF.PI;

    /// <summary>The cubic Bézier point; t is not clamped, so t beyond 1 extrapolates.</summary>
    public static Vector3 BezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Centre of the circle through three points; points in a line give (0, 0) and a radius of -1.</summary>
    public static Vector2 Tcircle(Vector2 pt1, Vector2 pt2, Vector2 pt3, out double radius)
    {
        double x1 = pt1.X, y1 = pt1.Y, x2 = pt2.X, y2 = pt2.Y, x3 = pt3.X, y3 = pt3.Y;
        var d = (y1 - y2) * (x1 - x3) - (x1 - x2) * (y1 - y3);
        if (MathF.Abs((float)d) < 1e-5f)
        {
            radius = -1;
            return Vector2.Zero;
        }
        var a = (x1 * x1 - x2 * x2 + (y1 * y1 - y2 * y2)) / 2;
        var b = (x1 * x1 - x3 * x3 + (y1 * y1 - y3 * y3)) / 2;
        var cx = -((y1 - y3) * a - (y1 - y2) * b) / d;
        var cy = -((x1 - x2) * b - (x1 - x3) * a) / d;
        radius = Math.Sqrt((x1 - cx) * (x1 - cx) + (y1 - cy) * (y1 - cy));
        return new Vector2((float)cx, (float)cy);
    }

    /// <summary>
    /// <paramref name="pos1"/> turned by <paramref name="angle"/> degrees around <paramref name="centerPos"/>: in the
    /// x-z plane when <paramref name="yAxis"/>, else in the x-y plane. The coordinate not turned takes the centre's.
    /// </summary>
    public static Vector3 GetRotPos(Vector3 pos1, Vector3 centerPos, float angle, bool yAxis)
    {
        var rad = angle * DEG2RAD;
        var c = MathF.Cos(rad);
        var s = MathF.Sin(rad);
        var d = pos1 - centerPos;
        return yAxis
            ? new Vector3(centerPos.X + d.X * c - d.Z * s, centerPos.Y, centerPos.Z + d.Z * c + d.X * s)
            : new Vector3(centerPos.X + d.X * c - d.Y * s, centerPos.Y + d.Y * c + d.X * s, centerPos.Z);
    }

    /// <summary>The angle between two directions, signed by which side of <paramref name="upVector"/> the turn lies.</summary>
    public static float GetAngle(Vector3 fromVector, Vector3 toVector, Vector3 upVector)
    {
        var angle = UnsignedAngle(fromVector, toVector);
        var sign = Vector3.Dot(upVector, Vector3.Cross(fromVector, toVector)) >= 0f ? 1f : -1f;
        return angle * sign;
    }

    /// <summary>A horizontal direction at right angles to <paramref name="dir"/>; no caller passes a dir with x 0 and z not 0.</summary>
    public static Vector3 GetVerticalDir(Vector3 dir)
    {
        if (dir.Z == 0f)
            return new Vector3(0f, 0f, -1f);
        return Vector3.Normalize(new Vector3(-dir.Z / dir.X, 0f, 1f));
    }

    /// <summary>Distance on the ground plane.</summary>
    public static float Distance(Vector3 pos1, Vector3 pos2) => Vector2.Distance(new(pos1.X, pos1.Z), new(pos2.X, pos2.Z));

    public static Vector3 TransToYZero(Vector3 vec) => vec with { Y = 0f };

    public static Vector3 TransToTargetY(Vector3 vec, float value) => vec with { Y = value };

    /// <summary>The child at a name or path under <paramref name="parent"/>, else searched for depth first under each child.</summary>
    public static Transform? FindChildByRecursion(Transform parent, string childName)
    {
        var found = parent.Find(childName);
        if (found is not null)
            return found;
        foreach (var child in parent.Children)
        {
            found = FindChildByRecursion(child, childName);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Turns the object part of the way toward looking at <paramref name="target"/>; call once per frame.</summary>
    public static void LookAtTarget(Vector3 target, Transform obj, float rotationSpeed)
    {
        var v = target - obj.Position;
        if (v == Vector3.Zero)
            return;
        obj.Rotation = Quaternion.Slerp(obj.Rotation, Transform.LookRotation(v, Vector3.UnitY), rotationSpeed);
    }

    /// <summary>1 January 1970 plus <paramref name="span"/> seconds, without a time zone.</summary>
    public static DateTime TimeSpanToDateTime(long span) =>
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddSeconds(span);

    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        var dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * RAD2DEG;
    }
}

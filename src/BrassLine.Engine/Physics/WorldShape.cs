/*
 * Holds either kind of collider form in one value, so that the overlap and ray tests can branch on
 * Kind alone. The Box and Capsule factories fill every field, giving neutral values to those their
 * kind does not use. Bounds and ToBoxLocal derive their results from these fields on each call.
 */
using System.Numerics;

namespace BrassLine.Engine.Physics;

/// <summary>A collider's form in world space: an oriented box, or a segment with a radius.</summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 p0, Vector3 p1, float radius)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        P0 = p0;
        P1 = p1;
        Radius = radius;
    }

    public ShapeKind Kind { get; }
    public Vector3 Center { get; }
    public Quaternion Rotation { get; }
    public Vector3 HalfExtents { get; }
    public Vector3 P0 { get; }
    public Vector3 P1 { get; }
    public float Radius { get; }

    /// <summary>
    /// Absolute half extents keep a negative size from turning the faces inside out in the tests,
    /// which take -extent as the lower face.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, rotation, Vector3.Abs(halfExtents), center, center, 0f);

    /// <summary>
    /// A sphere passes the same point twice, as SphereCollider does.
    /// </summary>
    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) =>
        new(ShapeKind.Capsule, (p0 + p1) * 0.5f, Quaternion.Identity, Vector3.Zero, p0, p1, MathF.Abs(radius));

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Capsule)
            {
                var r = new Vector3(Radius);
                return new Bounds(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
            }
            // Extent along each world axis: the box's axes projected onto it.
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            // Each row of m is a box axis in world space, so a column collects their shares of one
            // world axis. A cube of half size 1 turned 45 degrees about Y reaches 0.707 + 0.707 =
            // 1.414 along X.
            var e = HalfExtents;
            var extent = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(Center - extent, Center + extent);
        }
    }

    /// <summary>A world point in the box's own unscaled frame, centred on the box.</summary>
    public Vector3 ToBoxLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));
}

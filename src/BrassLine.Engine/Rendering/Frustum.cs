using System.Numerics;
using System.Runtime.CompilerServices;
using BrassLine.Engine.Physics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// The space a camera sees, as six planes facing inward (left, right, bottom, top, near, far). Boxes are tested
/// against it conservatively: a box reported outside is wholly outside; one that only looks as if it straddles a
/// corner may be kept.
/// </summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    /// <summary>From a world-to-clip matrix in row-vector layout (clip = world * matrix), depth from -w to w.</summary>
    public Frustum(in Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = w + x;
        _planes[1] = w - x;
        _planes[2] = w + y;
        _planes[3] = w - y;
        _planes[4] = w + z;
        _planes[5] = w - z;
    }

    /// <summary>Where a box of this centre and half size lies.</summary>
    public FrustumTest Test(Vector3 centre, Vector3 extents)
    {
        var straddles = false;
        foreach (var plane in _planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            var distance = Vector3.Dot(normal, centre) + plane.W;
            var reach = Vector3.Dot(Vector3.Abs(normal), extents);
            if (distance + reach < 0f)
                return FrustumTest.Outside;
            if (distance - reach < 0f)
                straddles = true;
        }
        return straddles ? FrustumTest.Straddles : FrustumTest.Inside;
    }

    public FrustumTest Test(in Bounds bounds) => Test(bounds.Center, bounds.Extents);

    /// <summary>Whether any of the box may be seen.</summary>
    public bool Sees(Vector3 centre, Vector3 extents) => Test(centre, extents) != FrustumTest.Outside;

    public bool Sees(in Bounds bounds) => Sees(bounds.Center, bounds.Extents);

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _plane;
    }
}

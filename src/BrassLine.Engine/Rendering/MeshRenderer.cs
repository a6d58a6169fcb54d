using System.Numerics;
using BrassLine.Engine.Physics;

namespace BrassLine.Engine.Rendering;

/// <summary>Draws one primitive shape with a material at its object's place, rotation and scale.</summary>
public sealed class MeshRenderer : RenderComponent
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>The surface; shared with every renderer that holds the same material. None draws plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>The world-space box that holds the drawn shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var e = HalfExtents(Mesh);
            // Each world axis gathers the absolute contributions of the local half-extents.
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(m.Translation - extents, m.Translation + extents);
        }
    }

    /// <summary>Half the size of a shape before its object's scale (see <see cref="PrimitiveMesh"/>).</summary>
    public static Vector3 HalfExtents(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveMesh.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };
}

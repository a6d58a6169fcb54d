using System.Numerics;
using BrassLine.Engine.Physics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Draws one primitive shape, or a <see cref="MeshModel"/> of several, with a material at its object's place,
/// rotation and scale.
/// </summary>
public sealed class MeshRenderer : RenderComponent
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>When set, drawn instead of <see cref="Mesh"/>; the material's colour tints the model's own colours.</summary>
    public MeshModel? Model { get; set; }

    /// <summary>The surface; shared with every renderer that holds the same material. None draws plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>The group whose merged mesh draws this renderer this frame (see <see cref="MeshGroup"/>); the renderer then leaves it out of its own batches.</summary>
    public MeshGroup? DrawnBy { get; internal set; }

    /// <summary>The world-space box that holds the drawn shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var place = Transform.LocalToWorld;
            var (centre, extents) = Model is { } model
                ? (Vector3.Transform(model.Centre, place), Box(place, model.HalfExtents).Extents)
                : Box(place, HalfExtents(Mesh));
            return new Bounds(centre - extents, centre + extents);
        }
    }

    /// <summary>Triangles the renderer draws at this detail.</summary>
    public int Triangles(MeshDetail detail) => Model?.Triangles(detail) ?? MeshShapes.Triangles(Mesh, detail);

    /// <summary>Half the size of a shape before its object's scale (see <see cref="PrimitiveMesh"/>).</summary>
    public static Vector3 HalfExtents(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveMesh.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };

    /// <summary>Centre and half size of the axis-aligned box around a centred box of half size <paramref name="e"/> placed by <paramref name="m"/>.</summary>
    public static (Vector3 Centre, Vector3 Extents) Box(in Matrix4x4 m, Vector3 e) =>
        // Each axis gathers the absolute contributions of the local half-extents.
        (m.Translation, new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z));
}

using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>One triangle of a model's part, placed in the model's space (the world's conventions), with its outward unit normal.</summary>
internal readonly record struct PlacedTriangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)
{
    /// <summary>Every triangle of the part's shape at <paramref name="detail"/>, in order.</summary>
    public static PlacedTriangle[] Of(MeshPart part, MeshDetail detail)
    {
        var shape = MeshShapes.Build(part.Mesh, detail);
        var place = part.Matrix;
        Matrix4x4.Invert(place, out var inverse);
        var normalPlace = Matrix4x4.Transpose(inverse);
        var triangles = new PlacedTriangle[shape.TriangleCount];
        for (var t = 0; t < triangles.Length; t++)
        {
            int ia = shape.Indices[3 * t], ib = shape.Indices[3 * t + 1], ic = shape.Indices[3 * t + 2];
            var a = Vector3.Transform(shape.Positions[ia], place);
            var b = Vector3.Transform(shape.Positions[ib], place);
            var c = Vector3.Transform(shape.Positions[ic], place);
            // Outward is where the corners' normals point, whatever a turn or a mirroring scale did to the winding.
            var outward = Vector3.TransformNormal(shape.Normals[ia] + shape.Normals[ib] + shape.Normals[ic], normalPlace);
            var face = Vector3.Cross(b - a, c - a);
            var normal = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.Normalize(outward);
            triangles[t] = new PlacedTriangle(a, b, c, Vector3.Dot(normal, outward) < 0f ? -normal : normal);
        }
        return triangles;
    }

    /// <summary>How far a point lies outside this triangle's plane.</summary>
    public float Distance(Vector3 point) => Vector3.Dot(Normal, point - A);
}

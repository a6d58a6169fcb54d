using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>Turns a <see cref="MeshModel"/> into one mesh in raylib's space: every part's shape placed and coloured per vertex (less the triangles no one can see), or its painted box.</summary>
public static class ModelBaker
{
    public static MeshData Bake(MeshModel model, MeshDetail detail)
    {
        if (model.PaintingAt(detail) is { } painting)
            return painting.Mesh;
        var baked = new MeshData();
        var parts = model.PartsAt(detail);
        var shownTriangles = model.ShownTriangles(detail);
        for (var p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            var shown = shownTriangles[p];
            var shape = MeshShapes.Build(part.Mesh, detail);
            var place = RaylibSpace.Mirrored(part.Matrix);
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            var first = baked.Positions.Count;
            for (var i = 0; i < shape.Positions.Count; i++)
            {
                baked.AddVertex(Vector3.Transform(shape.Positions[i], place),
                    Vector3.Normalize(Vector3.TransformNormal(shape.Normals[i], normalPlace)), shape.TexCoords[i]);
                baked.Colors.Add(part.Color);
            }
            // A mirroring scale turns the faces inside out; swapping two corners turns them back.
            var flip = place.GetDeterminant() < 0f;
            for (var i = 0; i < shape.Indices.Count; i += 3)
            {
                if (!shown[i / 3])
                    continue;
                int a = shape.Indices[i], b = shape.Indices[i + 1], c = shape.Indices[i + 2];
                baked.AddTriangle(first + a, first + (flip ? c : b), first + (flip ? b : c));
            }
        }
        return baked;
    }
}

using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>Turns a <see cref="MeshModel"/> into one mesh in raylib's space: every part's shape placed and coloured per vertex.</summary>
public static class ModelBaker
{
    public static MeshData Bake(MeshModel model, MeshDetail detail)
    {
        var baked = new MeshData();
        foreach (var part in model.PartsAt(detail))
        {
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
                int a = shape.Indices[i], b = shape.Indices[i + 1], c = shape.Indices[i + 2];
                baked.AddTriangle(first + a, first + (flip ? c : b), first + (flip ? b : c));
            }
        }
        return baked;
    }
}

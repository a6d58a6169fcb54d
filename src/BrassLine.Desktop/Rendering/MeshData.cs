/*
 * Collects vertices and triangles for upload; AddVertex grows three lists in step, so the index it
 * returns addresses all of them and is what AddTriangle expects.
 */
using System.Numerics;

namespace BrassLine.Desktop.Rendering;

/// <summary>A triangle mesh on the CPU, counter-clockwise seen from outside (raylib's front faces).</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> TexCoords { get; } = [];
    public List<ushort> Indices { get; } = [];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(texCoord);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Corners go counter-clockwise seen from outside; swapping two turns the face inward.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}

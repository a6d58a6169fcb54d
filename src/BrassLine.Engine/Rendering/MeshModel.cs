using System.Collections.Immutable;
using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// A small object made of primitive parts of several colours, drawn as one mesh: one renderer, and for many alike
/// one draw call. Made once and shared by every renderer that shows it; it cannot change.
/// </summary>
public sealed class MeshModel
{
    public MeshModel(string name, params MeshPart[] parts)
    {
        Name = name;
        Parts = [.. parts];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in Parts)
        {
            var (centre, extents) = MeshRenderer.Box(part.Matrix, MeshRenderer.HalfExtents(part.Mesh));
            min = Vector3.Min(min, centre - extents);
            max = Vector3.Max(max, centre + extents);
        }
        Centre = (min + max) * 0.5f;
        HalfExtents = (max - min) * 0.5f;
    }

    public string Name { get; }

    public ImmutableArray<MeshPart> Parts { get; }

    /// <summary>Middle and half size of the box around every part, in the model's own space.</summary>
    public Vector3 Centre { get; }

    public Vector3 HalfExtents { get; }

    /// <summary>Triangles the model is drawn with at this detail.</summary>
    public int Triangles(MeshDetail detail) => Parts.Sum(p => MeshShapes.Triangles(p.Mesh, detail));

    public override string ToString() => Name;
}

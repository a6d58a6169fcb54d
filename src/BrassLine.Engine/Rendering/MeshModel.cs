using System.Collections.Immutable;
using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// A small object made of primitive parts of several colours, drawn as one mesh: one renderer, and for many alike
/// one draw call. Its low detail may be made of other, fewer parts (what is too small to see from afar left out,
/// flat faces for thin layers); without them it is the same parts in their low detail. Made once and shared by
/// every renderer that shows it; it cannot change.
/// </summary>
public sealed class MeshModel
{
    public MeshModel(string name, MeshPart[] parts, MeshPart[]? lowParts = null)
    {
        Name = name;
        Parts = [.. parts];
        LowParts = lowParts is null ? Parts : [.. lowParts];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in Parts.Concat(LowParts))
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

    public ImmutableArray<MeshPart> LowParts { get; }

    /// <summary>Middle and half size of the box around every part, in the model's own space.</summary>
    public Vector3 Centre { get; }

    public Vector3 HalfExtents { get; }

    /// <summary>The parts drawn at this detail.</summary>
    public ImmutableArray<MeshPart> PartsAt(MeshDetail detail) => detail == MeshDetail.Full ? Parts : LowParts;

    /// <summary>Triangles the model is drawn with at this detail.</summary>
    public int Triangles(MeshDetail detail) => PartsAt(detail).Sum(p => MeshShapes.Triangles(p.Mesh, detail));

    public override string ToString() => Name;
}

using System.Collections.Immutable;
using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// A small object made of primitive parts of several colours, drawn as one mesh: one renderer, and for many alike
/// one draw call. Its low detail may be made of other, fewer parts (what is too small to see from afar left out,
/// flat faces for thin layers); without them it is the same parts in their low detail. A model seen by the hundred
/// can be drawn from afar as one box painted with what its low parts show (see <see cref="PaintedBox"/>). Made
/// once and shared by every renderer that shows it; it cannot change.
/// </summary>
public sealed class MeshModel
{
    private readonly Lazy<PaintedBox>? _lowBox;
    private readonly Lazy<ImmutableArray<ImmutableArray<bool>>>[] _shown;

    /// <param name="lowBox">When given, the low detail is this box (centre and size in the model's space) painted with the low parts.</param>
    public MeshModel(string name, MeshPart[] parts, MeshPart[]? lowParts = null, (Vector3 Centre, Vector3 Size)? lowBox = null)
    {
        Name = name;
        Parts = [.. parts];
        LowParts = lowParts is null ? Parts : [.. lowParts];
        if (lowBox is { } box)
            _lowBox = new Lazy<PaintedBox>(() => PaintedBox.Paint(LowParts, box.Centre, box.Size));
        _shown = [.. Enum.GetValues<MeshDetail>().Select(d => new Lazy<ImmutableArray<ImmutableArray<bool>>>(() => EnclosedFaces.Shown(PartsAt(d), d)))];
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

    /// <summary>The painted box drawn instead of the parts at this detail, if the model has one there.</summary>
    public PaintedBox? PaintingAt(MeshDetail detail) => detail == MeshDetail.Low ? _lowBox?.Value : null;

    /// <summary>
    /// For each part at this detail, whether each triangle of its shape is drawn: those wholly inside another part
    /// are not (see <see cref="EnclosedFaces"/>).
    /// </summary>
    public ImmutableArray<ImmutableArray<bool>> ShownTriangles(MeshDetail detail) => _shown[(int)detail].Value;

    /// <summary>Triangles the model is drawn with at this detail.</summary>
    public int Triangles(MeshDetail detail) =>
        PaintingAt(detail)?.Mesh.TriangleCount ?? ShownTriangles(detail).Sum(part => part.Count(static shown => shown));

    public override string ToString() => Name;
}

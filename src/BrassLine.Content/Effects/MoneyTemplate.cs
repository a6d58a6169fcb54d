using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Effects;

namespace BrassLine.Content.Effects;

/// <summary>
/// The pooled "Money": a bundle of green notes with a paper band and a seal, long along z to fit the pile's rows.
/// It is one renderer of one model, so a pile of them is one instanced draw.
/// </summary>
public static class MoneyTemplate
{
    public const string Name = "Money";

    /// <summary>Most triangles a bundle may cost: up close, and in the low detail every pile is drawn in from afar (one painted box).</summary>
    public static readonly TriangleBudget Budget = new(Full: 420, Low: 12);

    private static readonly Color Notes = new(0.3f, 0.72f, 0.36f);
    private static readonly Color NotesLight = new(0.55f, 0.86f, 0.56f);
    private static readonly Color Band = new(0.98f, 0.9f, 0.6f);
    private static readonly Color Seal = new(0.85f, 0.6f, 0.15f);

    /// <summary>Notes with rounded edges under a lighter top sheet, a band round the middle, a seal on the band.</summary>
    public static readonly MeshModel Bundle = new("cash bundle",
        [
            new MeshPart(PrimitiveMesh.RoundedBox, Notes, Vector3.Zero, new(0.5f, 0.17f, 1.05f)),
            new MeshPart(PrimitiveMesh.Cube, NotesLight, new(0f, 0.088f, 0f), new(0.42f, 0.01f, 0.95f)),
            new MeshPart(PrimitiveMesh.Cube, Band, Vector3.Zero, new(0.53f, 0.19f, 0.2f)),
            new MeshPart(PrimitiveMesh.Cylinder, Seal, new(0f, 0.1f, 0f), new(0.16f, 0.02f, 0.16f)),
        ],
        // From afar the top sheet and the seal are flat: a face each instead of a box and a disc.
        [
            new MeshPart(PrimitiveMesh.Cube, Notes, Vector3.Zero, new(0.5f, 0.17f, 1.05f)),
            new MeshPart(PrimitiveMesh.Plane, NotesLight, new(0f, 0.09f, 0f), new(0.42f, 1f, 0.95f)),
            new MeshPart(PrimitiveMesh.Cube, Band, Vector3.Zero, new(0.53f, 0.19f, 0.2f)),
            new MeshPart(PrimitiveMesh.Plane, Seal, new(0f, 0.1f, 0f), new(0.16f, 1f, 0.16f)),
        ],
        // Drawn as the notes' box, painted with what those parts show from each side: twelve triangles, where a pile
        // holds a hundred and forty bundles.
        (Vector3.Zero, new(0.5f, 0.17f, 1.05f)));

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<MoneyShowProxy>();
        root.AddComponent<MeshRenderer>().Model = Bundle;
        return root;
    }
}

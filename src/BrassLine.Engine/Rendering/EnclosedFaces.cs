using System.Collections.Immutable;
using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Which triangles of a model's parts can ever be seen. One that lies wholly inside another part (the lower half of
/// a tip sunk in its casing) is covered from every side, so the model leaves it out: software GL pays for every
/// triangle that faces the camera, hidden or not. One lying flat on another part's face and facing out with it is
/// kept, as it may be a mark painted there. Every primitive is convex, so a triangle whose corners are all inside a
/// part is inside it.
/// </summary>
internal static class EnclosedFaces
{
    // In the model's units: corners this close to a part's surface count as on it.
    private const float Tolerance = 1e-4f;

    /// <summary>For each part, in order, whether each of its triangles at <paramref name="detail"/> is drawn.</summary>
    public static ImmutableArray<ImmutableArray<bool>> Shown(ImmutableArray<MeshPart> parts, MeshDetail detail)
    {
        var placed = parts.Select(p => PlacedTriangle.Of(p, detail)).ToArray();
        var shown = ImmutableArray.CreateBuilder<ImmutableArray<bool>>(parts.Length);
        for (var i = 0; i < placed.Length; i++)
        {
            var triangles = placed[i];
            var flags = new bool[triangles.Length];
            for (var t = 0; t < triangles.Length; t++)
            {
                flags[t] = true;
                for (var j = 0; j < placed.Length && flags[t]; j++)
                {
                    if (j != i && parts[j].Mesh != PrimitiveMesh.Plane && Enclosed(triangles[t], placed[j]))
                        flags[t] = false;
                }
            }
            shown.Add([.. flags]);
        }
        return shown.MoveToImmutable();
    }

    /// <summary>Inside every face plane of <paramref name="solid"/>, and not flat on one of its faces looking the same way.</summary>
    private static bool Enclosed(PlacedTriangle triangle, PlacedTriangle[] solid)
    {
        foreach (var face in solid)
        {
            var (a, b, c) = (face.Distance(triangle.A), face.Distance(triangle.B), face.Distance(triangle.C));
            if (a > Tolerance || b > Tolerance || c > Tolerance)
                return false;
            if (a > -Tolerance && b > -Tolerance && c > -Tolerance && Vector3.Dot(face.Normal, triangle.Normal) > 0f)
                return false;
        }
        return true;
    }
}

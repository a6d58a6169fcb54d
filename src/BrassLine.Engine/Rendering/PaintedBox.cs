using System.Collections.Immutable;
using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// A model's far form: one box, each of its six sides painted with what the model's parts show from that side
/// looked at straight on, so that twelve triangles draw what took many parts. What stands out of the box a little
/// (a band, a seal) is painted flat onto its side. The sides lie side by side in one picture, each with a border of
/// its own edge texels, so that a texel read at a side's edge never comes from its neighbour.
/// </summary>
public sealed class PaintedBox
{
    /// <summary>
    /// Texels per unit of the model. The low detail is drawn small on the screen (a few dozen pixels per unit at
    /// most), so a texel stays well under a pixel and read without filtering shows edges as sharp as the parts'.
    /// </summary>
    public const int TexelsPerUnit = 100;

    // The six sides: outward normal, and the axes the picture's u (rightward) and v (downward) run along.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Sides =
    [
        (Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
    ];

    private PaintedBox(MeshData mesh, int width, int height, ImmutableArray<Color> texels)
    {
        Mesh = mesh;
        Width = width;
        Height = height;
        Texels = texels;
    }

    /// <summary>The box in the renderer's space (see <see cref="MeshData"/>), its texture coordinates in the picture.</summary>
    public MeshData Mesh { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major, <see cref="Width"/> x <see cref="Height"/>, the top row first.</summary>
    public ImmutableArray<Color> Texels { get; }

    /// <summary>The box of <paramref name="size"/> around <paramref name="centre"/> (model space), painted with <paramref name="parts"/>.</summary>
    public static PaintedBox Paint(IReadOnlyList<MeshPart> parts, Vector3 centre, Vector3 size)
    {
        var triangles = parts.SelectMany(p => PlacedTriangle.Of(p, MeshDetail.Low).Select(t => (t, p.Color))).ToList();
        var half = size * 0.5f;
        // Each side's texel count along u and v, and where it starts in the picture (after a one-texel border).
        var extents = Sides.Select(s => (W: TexelCount(Vector3.Dot(Vector3.Abs(s.U), size)), H: TexelCount(Vector3.Dot(Vector3.Abs(s.V), size)))).ToArray();
        var width = extents.Sum(e => e.W + 2);
        var height = extents.Max(e => e.H) + 2;
        var texels = new Color[width * height];
        var mesh = new MeshData();
        var left = 0;
        for (var i = 0; i < Sides.Length; i++)
        {
            var (normal, u, v) = Sides[i];
            var (w, h) = extents[i];
            var origin = centre + normal * Vector3.Dot(Vector3.Abs(normal), half) - u * Vector3.Dot(Vector3.Abs(u), half) - v * Vector3.Dot(Vector3.Abs(v), half);
            var spanU = Vector3.Dot(Vector3.Abs(u), size);
            var spanV = Vector3.Dot(Vector3.Abs(v), size);
            for (var y = -1; y <= h; y++)
            {
                for (var x = -1; x <= w; x++)
                {
                    // Border texels repeat the side's own edge.
                    var at = origin + u * (spanU * (Math.Clamp(x, 0, w - 1) + 0.5f) / w) + v * (spanV * (Math.Clamp(y, 0, h - 1) + 0.5f) / h);
                    texels[(y + 1) * width + left + x + 1] = Seen(triangles, at, normal);
                }
            }
            AddSide(mesh, origin, u * spanU, v * spanV, normal,
                new Vector2((left + 1f) / width, 1f / height), new Vector2((left + 1f + w) / width, (1f + h) / height));
            left += w + 2;
        }
        return new PaintedBox(mesh, width, height, [.. texels]);
    }

    private static int TexelCount(float span) => Math.Max(1, (int)MathF.Ceiling(span * TexelsPerUnit - 1e-3f));

    /// <summary>
    /// The colour of the nearest surface facing a viewer who looks at <paramref name="at"/> from far along
    /// <paramref name="normal"/>; where the line of sight meets nothing, the first part's.
    /// </summary>
    private static Color Seen(List<(PlacedTriangle Triangle, Color Color)> triangles, Vector3 at, Vector3 normal)
    {
        var best = float.NegativeInfinity;
        var color = triangles.Count > 0 ? triangles[0].Color : Color.White;
        foreach (var (triangle, triangleColor) in triangles)
        {
            var facing = Vector3.Dot(triangle.Normal, normal);
            // Seen edge-on or from behind, a face shows nothing from this side.
            if (facing <= 1e-6f)
                continue;
            // Where the line of sight meets the face's plane, and how far out along the normal that is.
            var p = at - normal * (triangle.Distance(at) / facing);
            var height = Vector3.Dot(normal, p);
            if (height > best && Inside(triangle.A, triangle.B, p, triangle.Normal) && Inside(triangle.B, triangle.C, p, triangle.Normal)
                && Inside(triangle.C, triangle.A, p, triangle.Normal))
            {
                best = height;
                color = triangleColor;
            }
        }
        return color;
    }

    private static bool Inside(Vector3 from, Vector3 to, Vector3 p, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, p - from), normal) >= -1e-9f;

    /// <summary>One side as a quad in the renderer's space (z mirrored), counter-clockwise seen from outside.</summary>
    private static void AddSide(MeshData mesh, Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, Vector2 uvMin, Vector2 uvMax)
    {
        static Vector3 Mirror(Vector3 p) => new(p.X, p.Y, -p.Z);
        var n = Mirror(normal);
        var a = mesh.AddVertex(Mirror(origin), n, uvMin);
        var b = mesh.AddVertex(Mirror(origin + u), n, new Vector2(uvMax.X, uvMin.Y));
        var c = mesh.AddVertex(Mirror(origin + u + v), n, uvMax);
        var d = mesh.AddVertex(Mirror(origin + v), n, new Vector2(uvMin.X, uvMax.Y));
        var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
        if (Vector3.Dot(face, n) > 0f)
        {
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
        }
        else
        {
            mesh.AddTriangle(a, c, b);
            mesh.AddTriangle(a, d, c);
        }
    }
}

/*
 * Checks that PaintedBox.Paint turns several mesh parts into one textured box whose sides show
 * what would be seen looking straight at them. The tests read the texture as a renderer would:
 * Texel finds the triangle under a point, interpolates its texture coordinates and looks up the
 * colour through At. Points and sides are given in world space, while the box's mesh has z
 * negated, so Mirror converts them before any comparison.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class PaintedBoxTests
{
    /// <summary>
    /// The three colours differ, so a texel's colour alone tells which part was painted there.
    /// </summary>
    private static readonly Color Body = Color.FromBytes(60, 180, 90);
    private static readonly Color Band = Color.FromBytes(250, 230, 150);
    private static readonly Color Seal = Color.FromBytes(220, 150, 40);

    // A long body, a band round its middle standing out of it a little, and a seal lying on the band.
    private static readonly MeshPart[] Parts =
    [
        new(PrimitiveMesh.Cube, Body, Vector3.Zero, new(0.5f, 0.2f, 1f)),
        new(PrimitiveMesh.Cube, Band, Vector3.Zero, new(0.56f, 0.24f, 0.2f)),
        new(PrimitiveMesh.Plane, Seal, new(0f, 0.13f, 0f), new(0.1f, 1f, 0.1f)),
    ];

    private static readonly PaintedBox Box = PaintedBox.Paint(Parts, Vector3.Zero, new(0.5f, 0.2f, 1f));

    /// <summary>
    /// Points lie on the painted box, not on the parts that stand out of it. On top, z = 0.08 is
    /// within the band's half length of 0.1 and x = 0.15 is outside the seal's 0.05, so the band
    /// shows; at z = 0.3 only the body is left.
    /// </summary>
    public static TheoryData<Vector3, Vector3, string> Sights => new()
    {
        { Vector3.UnitY, new(0f, 0.1f, 0f), "seal" },
        { Vector3.UnitY, new(0.15f, 0.1f, 0.08f), "band" },
        { Vector3.UnitY, new(0.15f, 0.1f, 0.3f), "body" },
        // The band stands out at the sides and below, so it is painted there too; the ends show the body.
        { Vector3.UnitX, new(0.25f, 0f, 0.05f), "band" },
        { -Vector3.UnitX, new(-0.25f, 0.05f, -0.4f), "body" },
        { -Vector3.UnitY, new(0.1f, -0.1f, -0.05f), "band" },
        { -Vector3.UnitY, new(0.1f, -0.1f, -0.3f), "body" },
        { Vector3.UnitZ, new(0.1f, 0f, 0.5f), "body" },
        { -Vector3.UnitZ, new(-0.2f, 0.05f, -0.5f), "body" },
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void Each_side_shows_the_nearest_part_seen_straight_on_from_there(Vector3 side, Vector3 point, string part)
    {
        var expected = part switch { "seal" => Seal, "band" => Band, _ => Body };

        Assert.Equal(expected, Texel(Box, side, point));
    }

    [Fact]
    public void The_box_is_twelve_outward_triangles_round_its_place_in_the_renderers_space()
    {
        // Centred at z = 0.5 and one unit long, the box covers z from 0 to 1, which becomes -1 to
        // 0 once mirrored.
        var box = PaintedBox.Paint(Parts, new(0f, 0f, 0.5f), new(0.5f, 0.2f, 1f));
        var mesh = box.Mesh;

        Assert.Equal(12, mesh.TriangleCount);
        // Forward in the world is -z in the renderer's mirrored space.
        Assert.Equal(new Vector3(-0.25f, -0.1f, -1f), mesh.Positions.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(0.25f, 0.1f, 0f), mesh.Positions.Aggregate(Vector3.Max));
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Taken relative to the box's mirrored centre, so that a positive dot product with the
            // face normal means the triangle looks outward. Mirroring reverses winding, which is
            // what this would catch.
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f - new Vector3(0f, 0f, -0.5f);
            Assert.True(Vector3.Dot(face, centre) > 0f, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, mesh.Normals[a]) > 0f, $"triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void A_side_holds_a_texel_per_hundredth_of_a_unit_and_a_read_past_its_edge_stays_on_it()
    {
        var (min, max) = UvRange(Box, Vector3.UnitY);
        // The top runs one unit along z: its picture's v.
        Assert.Equal(PaintedBox.TexelsPerUnit, (int)MathF.Round((max.Y - min.Y) * Box.Height));
        // The size of one texel in texture coordinates; half of it reaches a texel's middle.
        var texel = new Vector2(1f / Box.Width, 1f / Box.Height);
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            (min, max) = UvRange(Box, side);
            var columns = (int)MathF.Round((max.X - min.X) * Box.Width);
            var rows = (int)MathF.Round((max.Y - min.Y) * Box.Height);
            for (var x = 0; x < columns; x++)
            {
                var u = min.X + (x + 0.5f) * texel.X;
                // Half a texel inside the edge and half a texel outside it must hold the same
                // colour, or filtered reads at the edge would mix in something foreign.
                Assert.Equal(At(Box, new(u, min.Y + texel.Y * 0.5f)), At(Box, new(u, min.Y - texel.Y * 0.5f)));
                Assert.Equal(At(Box, new(u, max.Y - texel.Y * 0.5f)), At(Box, new(u, max.Y + texel.Y * 0.5f)));
            }
            for (var y = 0; y < rows; y++)
            {
                var v = min.Y + (y + 0.5f) * texel.Y;
                Assert.Equal(At(Box, new(min.X + texel.X * 0.5f, v)), At(Box, new(min.X - texel.X * 0.5f, v)));
                Assert.Equal(At(Box, new(max.X - texel.X * 0.5f, v)), At(Box, new(max.X + texel.X * 0.5f, v)));
            }
        }
    }

    /// <summary>The texel a renderer reads at a point on one side.</summary>
    private static Color Texel(PaintedBox box, Vector3 side, Vector3 point)
    {
        var mesh = box.Mesh;
        var normal = Mirror(side);
        var p = Mirror(point);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The normal picks the side, so a point on an edge shared by two sides is read from
            // the one asked for.
            if (Vector3.Distance(mesh.Normals[a], normal) > 1e-4f)
                continue;
            // Barycentric weights of the point in this triangle, if it lies inside it.
            var (pa, pb, pc) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            // Twice the triangle's area, signed along the normal. The weights below carry the same
            // sign, so the division cancels it and the winding does not matter.
            var area = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), normal);
            var wa = Vector3.Dot(Vector3.Cross(pc - pb, p - pb), normal) / area;
            var wb = Vector3.Dot(Vector3.Cross(pa - pc, p - pc), normal) / area;
            var wc = 1f - wa - wb;
            // The small tolerance keeps a point on the diagonal between a side's two triangles
            // from being refused by both through rounding.
            if (wa < -1e-5f || wb < -1e-5f || wc < -1e-5f)
                continue;
            return At(box, mesh.TexCoords[a] * wa + mesh.TexCoords[b] * wb + mesh.TexCoords[c] * wc);
        }
        throw new InvalidOperationException($"no side faces {side} at {point}");
    }

    /// <summary>
    /// Collects the texture coordinates of the vertices whose normal faces the given side and
    /// returns their smallest and largest corner. It needs at least one such vertex, since
    /// Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) UvRange(PaintedBox box, Vector3 side)
    {
        var corners = Enumerable.Range(0, box.Mesh.Positions.Count)
            .Where(i => Vector3.Distance(box.Mesh.Normals[i], Mirror(side)) < 1e-4f).Select(i => box.Mesh.TexCoords[i]).ToArray();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The texel under a texture coordinate, read without filtering.</summary>
    private static Color At(PaintedBox box, Vector2 uv) =>
        box.Texels[(int)MathF.Floor(uv.Y * box.Height) * box.Width + (int)MathF.Floor(uv.X * box.Width)];

    /// <summary>
    /// Negates z to go from world space to the mesh's space; applying it twice gives the vector
    /// back.
    /// </summary>
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}

/*
 * Checks the generated primitive meshes against what the renderer and the level-of-detail choice
 * rely on: their size, their winding and normals, and their triangle counts. The first two checks
 * run for every shape at both details; the others use fixed figures and one rounded box.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// The pairs come from the enum itself, so a newly added shape is tested without touching this
    /// list.
    /// </summary>
    public static TheoryData<PrimitiveMesh, MeshDetail> Shapes()
    {
        var data = new TheoryData<PrimitiveMesh, MeshDetail>();
        foreach (var mesh in Enum.GetValues<PrimitiveMesh>())
        {
            data.Add(mesh, MeshDetail.Full);
            data.Add(mesh, MeshDetail.Low);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_fill_the_unit_size_their_renderer_reports(PrimitiveMesh shape, MeshDetail detail)
    {
        var mesh = MeshShapes.Build(shape, detail);
        // Vector3.Min and Max work per component, so these are the corners of the bounding box,
        // not actual vertices.
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        var half = MeshRenderer.HalfExtents(shape);

        Assert.True(Vector3.Distance(-half, min) < 1e-4f, $"min {min}");
        Assert.True(Vector3.Distance(half, max) < 1e-4f, $"max {max}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_counter_clockwise_and_agrees_with_its_normals(PrimitiveMesh shape, MeshDetail detail)
    {
        var mesh = MeshShapes.Build(shape, detail);
        Assert.Equal(mesh.Positions.Count, mesh.Normals.Count);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The cross product points to the side from which a, b, c run counter-clockwise, and
            // its length is twice the triangle's area, so near zero means a degenerate triangle.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(face.LengthSquared() > 1e-12f, $"triangle {i / 3} of the {shape} has no area");
            // The shapes are centred on the origin, so the way from there to a triangle's middle
            // serves as outward; for the flat plane that vector would lie in the plane and give a
            // dot product of zero.
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            var meanNormal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // The plane faces up, so its "outside" is above it.
            var outward = shape == PrimitiveMesh.Plane ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {i / 3} of the {shape} faces inward");
            Assert.True(Vector3.Dot(face, meanNormal) > 0f, $"triangle {i / 3} of the {shape} disagrees with its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveMesh.Cube, 12, 12)]
    [InlineData(PrimitiveMesh.Plane, 2, 2)]
    [InlineData(PrimitiveMesh.RoundedBox, 300, 12)]
    [InlineData(PrimitiveMesh.Cylinder, 92, 28)]
    [InlineData(PrimitiveMesh.Cone, 46, 14)]
    [InlineData(PrimitiveMesh.Sphere, 720, 48)]
    [InlineData(PrimitiveMesh.Capsule, 768, 64)]
    public void Low_shapes_cost_a_fraction_of_the_full_ones(PrimitiveMesh shape, int full, int low)
    {
        Assert.Equal((full, low), (MeshShapes.Triangles(shape, MeshDetail.Full), MeshShapes.Triangles(shape, MeshDetail.Low)));
        // Ties the count that Triangles reports to the mesh really built, for the low detail.
        Assert.Equal(low, MeshShapes.Build(shape, MeshDetail.Low).TriangleCount);
    }

    [Fact]
    public void The_rounded_box_is_flat_in_the_middle_of_each_face_and_round_at_the_corners()
    {
        var mesh = MeshShapes.RoundedBox(cornerRadius: 0.1f);
        var corner = mesh.Positions.MaxBy(p => p.X + p.Y + p.Z);

        // With radius 0.1 the flat part of the top ends at 0.5 - 0.1 = 0.4, and its corner vertex
        // must still point straight up.
        Assert.Contains(mesh.Positions.Select((p, i) => (p, n: mesh.Normals[i])), v => v.p == new Vector3(0.4f, 0.5f, 0.4f) && v.n == Vector3.UnitY);
        // The corner is on the sphere of radius 0.1 around (0.4, 0.4, 0.4), not at the cube's corner.
        Assert.Equal(0.1f, Vector3.Distance(corner, new Vector3(0.4f)), 4);
    }
}

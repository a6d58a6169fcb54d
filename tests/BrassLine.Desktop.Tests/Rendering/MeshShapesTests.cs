/*
 * Checks the generated capsule and rounded box as raw geometry: their size, the direction of their
 * triangles and normals, and the rounding of the box's corners. The shared tests take a shape by
 * name and build it afresh, so a new shape needs both a row in Shapes and a case in Build.
 */
using System.Numerics;
using BrassLine.Desktop.Rendering;

namespace BrassLine.Desktop.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// Each row gives half the size: the capsule is 1 wide and 2 tall, the box 1 along each side.
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "capsule", new Vector3(0.5f, 1f, 0.5f) },
        { "rounded box", new Vector3(0.5f, 0.5f, 0.5f) },
    };

    private static MeshData Build(string name) => name == "capsule" ? MeshShapes.Capsule() : MeshShapes.RoundedBox();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_fill_their_unit_size_exactly(string name, Vector3 halfExtent)
    {
        var mesh = Build(name);
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);

        Assert.True(Vector3.Distance(-halfExtent, min) < 1e-4f, $"min {min}");
        Assert.True(Vector3.Distance(halfExtent, max) < 1e-4f, $"max {max}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_counter_clockwise_and_agrees_with_its_normals(string name, Vector3 _)
    {
        var mesh = Build(name);
        Assert.Equal(mesh.Positions.Count, mesh.Normals.Count);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        var checkedFaces = 0;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle without area has a cross product of about zero, so it faces no direction
            // and would fail both checks below.
            if (face.LengthSquared() < 1e-12f)
                continue; // the capsule's pole rows meet in a point
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            var meanNormal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // Both shapes are convex and centred on the origin, so the vector to a triangle's
            // centre points outward and can serve as the reference.
            Assert.True(Vector3.Dot(face, centre) > 0f, $"triangle {i / 3} of the {name} faces inward");
            Assert.True(Vector3.Dot(face, meanNormal) > 0f, $"triangle {i / 3} of the {name} disagrees with its normals");
            checkedFaces++;
        }
        // Without this, a mesh that is empty or made of flat triangles would pass with nothing
        // checked.
        Assert.True(checkedFaces > 100);
    }

    [Fact]
    public void The_rounded_box_is_flat_in_the_middle_of_each_face_and_round_at_the_corners()
    {
        var mesh = MeshShapes.RoundedBox(cornerRadius: 0.1f);
        var corner = mesh.Positions.MaxBy(p => p.X + p.Y + p.Z);

        // With a radius of 0.1 the flat part of a face ends at 0.5 - 0.1 = 0.4. A vertex must sit
        // exactly there with a normal straight up, so the face does not start to curve early.
        Assert.Contains(mesh.Positions.Select((p, i) => (p, n: mesh.Normals[i])), v => v.p == new Vector3(0.4f, 0.5f, 0.4f) && v.n == Vector3.UnitY);
        // The corner is on the sphere of radius 0.1 around (0.4, 0.4, 0.4), not at the cube's corner.
        Assert.Equal(0.1f, Vector3.Distance(corner, new Vector3(0.4f)), 4);
    }
}

/*
 * Checks that ModelBaker.Bake joins the parts of a MeshModel into one mesh in raylib's space, with
 * a colour and a normal for each vertex. Parts are baked in the order they are listed, and the
 * tests rely on that to cut the result back into parts by vertex or index count. The shared
 * two-part Model serves most tests; the others build models with separate low detail parts or a
 * low detail box.
 */
using System.Numerics;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Tests.Rendering;

public sealed class ModelBakerTests
{
    private static readonly Color Red = Color.FromBytes(200, 40, 40);

    // A tall box at the origin and a small cylinder lying along x, half a unit forward (+z in the world).
    private static readonly MeshModel Model = new("probe",
    [
        new MeshPart(PrimitiveMesh.Cube, Color.White, Vector3.Zero, new Vector3(1f, 2f, 1f)),
        new MeshPart(PrimitiveMesh.Cylinder, Red, new Vector3(0f, 0f, 0.5f), new Vector3(0.2f, 0.6f, 0.2f), new Vector3(0f, 0f, 90f)),
    ]);

    [Theory]
    [InlineData(MeshDetail.Full)]
    [InlineData(MeshDetail.Low)]
    public void Every_part_lands_in_its_place_in_raylib_space_with_its_colour_and_its_triangles(MeshDetail detail)
    {
        var baked = ModelBaker.Bake(Model, detail);

        Assert.Equal(Model.Triangles(detail), baked.TriangleCount);
        // The box is the first part, so this many vertices at the start are its own and the rest
        // belong to the cylinder.
        var cube = MeshShapes.Build(PrimitiveMesh.Cube, detail).Positions.Count;
        var box = baked.Positions.Take(cube).ToArray();
        var cylinder = baked.Positions.Skip(cube).ToArray();
        Assert.All(baked.Colors.Take(cube), c => Assert.Equal(Color.White, c));
        Assert.All(baked.Colors.Skip(cube), c => Assert.Equal(Red, c));
        // Half of the part's size of 1 x 2 x 1, as the box is centred on the origin.
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), box.Aggregate(Vector3.Max));
        // Turned a quarter about z the cylinder lies along x, 0.6 long; forward in the world is -z in raylib's space.
        var min = cylinder.Aggregate(Vector3.Min);
        var max = cylinder.Aggregate(Vector3.Max);
        // The cylinder reaches 0.3 each way along x and 0.1 in y and z. Its centre at z = 0.5
        // becomes -0.5, so z runs from -0.6 to -0.4.
        Assert.True(Vector3.Distance(new Vector3(-0.3f, -0.1f, -0.6f), min) < 1e-4f, $"{min}");
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0.1f, -0.4f), max) < 1e-4f, $"{max}");
    }

    /// <summary>
    /// The first list of parts is for full detail and the second for low. They differ in shape, so
    /// a bake from the wrong list shows in the triangle count.
    /// </summary>
    [Fact]
    public void A_model_with_low_parts_is_baked_from_them_in_low_detail()
    {
        var model = new MeshModel("sheet on a box",
            [new MeshPart(PrimitiveMesh.RoundedBox, Color.White, Vector3.Zero, Vector3.One), new MeshPart(PrimitiveMesh.Cube, Red, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 0.1f, 0.8f))],
            [new MeshPart(PrimitiveMesh.Cube, Color.White, Vector3.Zero, Vector3.One), new MeshPart(PrimitiveMesh.Plane, Red, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 1f, 0.8f))]);

        var low = ModelBaker.Bake(model, MeshDetail.Low);
        var full = ModelBaker.Bake(model, MeshDetail.Full);

        // Twelve triangles for the cube and two for the flat sheet.
        Assert.Equal((14, 14), (low.TriangleCount, model.Triangles(MeshDetail.Low)));
        Assert.Equal(model.Triangles(MeshDetail.Full), full.TriangleCount);
        // The cube has 24 vertices, four for each of its six faces. What follows is the sheet,
        // which lies flat at the height of the low part and not at the 0.55 of the full one.
        Assert.All(low.Positions.Skip(24), p => Assert.Equal(0.6f, p.Y, 5));
        // The box around the model holds both details.
        Assert.Equal(new Vector3(0.5f, 0.6f, 0.5f), model.Centre + model.HalfExtents);
    }

    /// <summary>
    /// In low detail the model's triangles are those of one box, whatever its parts are.
    /// </summary>
    [Fact]
    public void A_model_with_a_painted_box_bakes_as_that_box_in_low_detail_only()
    {
        var model = new MeshModel("painted", [.. Model.Parts], lowBox: (Vector3.Zero, new Vector3(1f, 2f, 1f)));

        var low = ModelBaker.Bake(model, MeshDetail.Low);
        var full = ModelBaker.Bake(model, MeshDetail.Full);

        // The painting's own mesh is handed back, not a copy, so changing a baked result would
        // change the model's painting too.
        Assert.Same(model.PaintingAt(MeshDetail.Low)!.Mesh, low);
        Assert.Equal((12, 12), (low.TriangleCount, model.Triangles(MeshDetail.Low)));
        Assert.Null(model.PaintingAt(MeshDetail.Full));
        // The low box must leave full detail alone, so the positions match those of the same parts
        // baked without one.
        Assert.Equal(ModelBaker.Bake(Model, MeshDetail.Full).Positions, full.Positions);
    }

    /// <summary>
    /// Mirroring z turns the winding of each triangle round, so the baker has to reverse the corner
    /// order as well, or faces would point inward.
    /// </summary>
    [Fact]
    public void Baked_faces_still_face_outward_and_agree_with_their_normals()
    {
        var baked = ModelBaker.Bake(Model, MeshDetail.Full);
        // The cylinder's centre after the mirroring, from z = 0.5 in the world.
        var cylinderCentre = new Vector3(0f, 0f, -0.5f);
        var cube = MeshShapes.Build(PrimitiveMesh.Cube, MeshDetail.Full).Indices.Count;
        for (var i = 0; i < baked.Indices.Count; i += 3)
        {
            int a = baked.Indices[i], b = baked.Indices[i + 1], c = baked.Indices[i + 2];
            var face = Vector3.Cross(baked.Positions[b] - baked.Positions[a], baked.Positions[c] - baked.Positions[a]);
            // The middle of the triangle is measured from the centre of its own part. Both parts
            // are convex around their centres, so an outward face must point the same way as this
            // vector.
            var centre = (baked.Positions[a] + baked.Positions[b] + baked.Positions[c]) / 3f - (i < cube ? Vector3.Zero : cylinderCentre);
            Assert.True(Vector3.Dot(face, centre) > 0f, $"triangle {i / 3} faces inward");
            // The stored normals are checked against the winding separately, since one can be
            // mirrored rightly and the other not.
            Assert.True(Vector3.Dot(face, baked.Normals[a] + baked.Normals[b] + baked.Normals[c]) > 0f, $"triangle {i / 3} disagrees with its normals");
        }
    }
}

using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Tests.Rendering;

/// <summary>A model leaves out the triangles that lie wholly inside another of its parts, and only those.</summary>
public sealed class EnclosedFacesTests
{
    private static readonly Color Red = Color.FromBytes(200, 40, 40);

    public static TheoryData<string, MeshPart[], int[]> Models => new()
    {
        // The faces where two boxes touch can never be seen; all the others can.
        {
            "stacked boxes",
            [Part(PrimitiveMesh.Cube, Vector3.Zero, Vector3.One), Part(PrimitiveMesh.Cube, Vector3.UnitY, Vector3.One)],
            [10, 10]
        },
        // Only the small box's face inside the big one goes: its sides reach out.
        {
            "half-sunk box",
            [Part(PrimitiveMesh.Cube, Vector3.Zero, Vector3.One), Part(PrimitiveMesh.Cube, new(0.5f, 0f, 0f), new(0.5f, 0.5f, 0.5f))],
            [12, 10]
        },
        // A mark lying flat on a face, looking out with it, may be painted there; a plane holds nothing.
        {
            "mark on a face",
            [Part(PrimitiveMesh.Cube, Vector3.Zero, Vector3.One), Part(PrimitiveMesh.Plane, new(0f, 0.5f, 0f), new(0.6f, 1f, 0.6f))],
            [12, 2]
        },
        // A box wholly inside another is gone, even where it is turned.
        {
            "box in a box",
            [Part(PrimitiveMesh.Cube, Vector3.Zero, Vector3.One), Part(PrimitiveMesh.Cube, Vector3.Zero, new(0.5f, 0.5f, 0.5f), new(0f, 30f, 0f))],
            [12, 0]
        },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void Only_what_lies_inside_another_part_is_left_out(string name, MeshPart[] parts, int[] shown)
    {
        var model = new MeshModel(name, parts);

        foreach (var detail in new[] { MeshDetail.Full, MeshDetail.Low })
        {
            Assert.Equal(shown, model.ShownTriangles(detail).Select(p => p.Count(s => s)));
            Assert.Equal(shown.Sum(), model.Triangles(detail));
        }
    }

    [Theory]
    [InlineData(MeshDetail.Full)]
    [InlineData(MeshDetail.Low)]
    public void A_tip_sunk_to_its_middle_in_a_casing_loses_its_lower_half(MeshDetail detail)
    {
        // The sphere's middle lies on the casing's top; below it, the casing holds the sphere's lower half.
        var model = new MeshModel("cartridge",
        [
            Part(PrimitiveMesh.Cylinder, new(0f, -0.2f, 0f), new(0.55f, 0.8f, 0.55f)),
            Part(PrimitiveMesh.Sphere, new(0f, 0.2f, 0f), new(0.5f, 0.8f, 0.5f)),
        ]);
        var sphere = MeshShapes.Build(PrimitiveMesh.Sphere, detail);
        var shown = model.ShownTriangles(detail);

        Assert.All(shown[0], Assert.True);
        Assert.Equal(sphere.TriangleCount / 2, shown[1].Count(s => s));
        for (var t = 0; t < sphere.TriangleCount; t++)
        {
            // The shape's own y runs from -0.5 to 0.5: the lower half is what lies below its middle.
            var top = Enumerable.Range(0, 3).Max(k => sphere.Positions[sphere.Indices[3 * t + k]].Y);
            Assert.Equal(top > 1e-4f, shown[1][t]);
        }
    }

    private static MeshPart Part(PrimitiveMesh mesh, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        new(mesh, Red, position, scale, euler);
}

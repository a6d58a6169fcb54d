using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Desktop.Tests.Rendering;

public sealed class ShellBuilderTests : IDisposable
{
    // High above and off to the side, as the follow camera looks at a pile, in raylib's space.
    private static readonly Vector3 Eye = RaylibSpace.Point(new Vector3(20f, 27f, -15f));

    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    /// <summary>A pile root turned as the nests turn theirs, holding bundles on the first <paramref name="count"/> slots, rested.</summary>
    private static MeshGroup Pile(int count)
    {
        var root = new GameObject("MoneyRoot");
        root.Transform.Position = new Vector3(3f, 0f, 5f);
        root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var group = root.AddComponent<MeshGroup>();
        for (var n = 0; n < count; n++)
        {
            var bundle = MoneyTemplate.Build();
            bundle.Transform.SetParent(root.Transform, worldPositionStays: false);
            bundle.Transform.LocalPosition = MoneyCtrl.SlotPosition(n);
            bundle.Transform.LocalEulerAngles = MoneyCtrl.LayerAngle(n / MoneyCtrl.LAYER_COUNT);
        }
        group.Refresh();
        group.Refresh();
        return group;
    }

    private static int Triangles(MeshGroup group, MeshDetail detail) => new ShellBuilder().Build(group, detail, Eye).Sum(m => m.TriangleCount);

    [Theory]
    [InlineData(MeshDetail.Low)]
    [InlineData(MeshDetail.Full)]
    public void A_lone_bundle_keeps_every_face_but_the_one_on_the_ground(MeshDetail detail)
    {
        var group = Pile(1);

        var down = new ShellBuilder().Build(group, detail, Eye).Sum(m => Faces(m).Count(n => n.Y < -0.9f));

        Assert.Equal(0, down);
        Assert.True(Triangles(group, detail) < MoneyTemplate.Bundle.Triangles(detail));
    }

    [Fact]
    public void A_full_pile_keeps_every_top_and_drops_the_bottoms_and_the_sides_its_bundles_hide()
    {
        var group = Pile(MoneyCtrl.MAX_COUNT);

        var faces = new ShellBuilder().Build(group, MeshDetail.Low, Eye).SelectMany(Faces).ToList();

        // Each painted box is 12 triangles, two a side; every top shows through the gaps of the layer above.
        Assert.Equal(2 * MoneyCtrl.MAX_COUNT, faces.Count(n => n.Y > 0.9f));
        Assert.DoesNotContain(faces, n => n.Y < -0.9f);
        Assert.InRange(faces.Count, 2 * MoneyCtrl.MAX_COUNT, MoneyCtrl.MAX_COUNT * MoneyTemplate.Budget.Low * 7 / 10);
    }

    // Two boxes of 12 triangles less their bottoms; across a narrow gap the side the eye cannot look into goes too,
    // while the one it looks into stays as the seam between them.
    [Theory]
    [InlineData(0.6f, 18)]
    [InlineData(1.6f, 20)]
    public void Of_two_sides_facing_across_a_narrow_gap_the_one_turned_from_the_eye_is_dropped(float apart, int expected)
    {
        var root = new GameObject("row");
        var group = root.AddComponent<MeshGroup>();
        for (var i = 0; i < 2; i++)
        {
            var bundle = MoneyTemplate.Build();
            bundle.Transform.SetParent(root.Transform, worldPositionStays: false);
            bundle.Transform.LocalPosition = new Vector3(i * apart, 0f, 0f);
        }
        group.Refresh();
        group.Refresh();

        Assert.Equal(expected, Triangles(group, MeshDetail.Low));
    }

    [Fact]
    public void A_builder_used_again_for_a_smaller_group_gives_what_a_new_one_gives()
    {
        var builder = new ShellBuilder();
        var full = builder.Build(Pile(MoneyCtrl.MAX_COUNT), MeshDetail.Low, Eye).Sum(m => m.TriangleCount);
        var lone = Pile(1);

        var again = builder.Build(lone, MeshDetail.Low, Eye);

        Assert.True(full > 100);
        Assert.Equal(Triangles(lone, MeshDetail.Low), again.Sum(m => m.TriangleCount));
        Assert.Equal(new ShellBuilder().Build(lone, MeshDetail.Low, Eye)[0].Positions, again[0].Positions);
    }

    private static IEnumerable<Vector3> Faces(MeshData mesh)
    {
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            yield return Vector3.Normalize(Vector3.Cross(b - a, c - a));
        }
    }
}

/*
 * Builds small scenes in a fresh EngineContext, runs MeshBatcher.Collect over them and checks how
 * the renderers were sorted for drawing. Collect takes the renderers registered in
 * RenderWorld.Current and a camera, drops what is hidden or out of view, and files the rest under
 * a MeshBatchKey. Keys then lists the batches in drawing order, Matrices gives one raylib matrix
 * per instance, and Culled counts what was out of view. An overload also takes mesh groups and
 * lists those separately in Groups. Expected distances all start from the camera at z = -10.
 */
using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Desktop.Tests.Rendering;

public sealed class MeshBatcherTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the context exists before the camera's
    /// GameObject is made. Swapping the two fields would create the camera without this context.
    /// </summary>
    private readonly EngineContext _context = new();
    private readonly Camera _camera = new GameObject("cam").AddComponent<Camera>();

    // Ten units behind the origin, looking along +z, so what stands near the origin is in view and large.
    public MeshBatcherTests() => _camera.Transform.Position = new Vector3(0f, 0f, -10f);

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The object joins the current world by being created, so the tests need no list of their own.
    /// The renderer is returned for tests that scale, turn or disable it before collecting, and a
    /// null material is allowed.
    /// </summary>
    private static MeshRenderer Add(PrimitiveMesh mesh, Material? material, Vector3 position, int layer = 0)
    {
        var go = new GameObject("r") { Layer = layer };
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// Eight renderers make four batches: five gold capsules from two equal materials, one gold
    /// cube, one red capsule and one capsule without a material.
    /// </summary>
    [Fact]
    public void Equal_meshes_that_look_alike_share_a_batch_whatever_material_object_holds_the_look()
    {
        var gold = new Material("Gold", Color.FromBytes(250, 200, 70));
        var alsoGold = new Material("Gold copy", Color.FromBytes(250, 200, 70));
        for (var i = 0; i < 5; i++)
            Add(PrimitiveMesh.Capsule, i % 2 == 0 ? gold : alsoGold, new Vector3(i * 0.5f, 0, 0));
        Add(PrimitiveMesh.Cube, gold, Vector3.Zero);
        Add(PrimitiveMesh.Capsule, new Material("Red", Color.FromBytes(200, 40, 40)), Vector3.Zero);
        Add(PrimitiveMesh.Capsule, null, Vector3.Zero);
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Equal(4, batcher.Keys.Count);
        // The key is built by hand and still finds the batch, so keys compare by value. A renderer
        // without a material is filed under white.
        Assert.Equal(5, batcher.Matrices(new MeshBatchKey(PrimitiveMesh.Capsule, null, MeshDetail.Full, gold.Color, null, false)).Count);
        Assert.Single(batcher.Matrices(new MeshBatchKey(PrimitiveMesh.Capsule, null, MeshDetail.Full, Color.White, null, false)));
    }

    [Fact]
    public void Layers_the_camera_does_not_show_are_left_out_and_transparent_looks_come_last()
    {
        // The alpha of 0.4 makes this look transparent. It is added first and must still be listed
        // last, so the order cannot come from the scene alone.
        var glass = new Material("Glass", new Color(0.5f, 0.8f, 1f, 0.4f));
        var stone = new Material("Stone", Color.FromBytes(120, 120, 120));
        Add(PrimitiveMesh.Sphere, glass, Vector3.Zero);
        Add(PrimitiveMesh.Cube, stone, Vector3.Zero);
        Add(PrimitiveMesh.Cube, stone, Vector3.Zero, layer: 5);
        // All bits are set but bit 5, so the second stone cube is hidden and its batch keeps a
        // single matrix.
        _camera.CullingMask = ~(1 << 5);
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Equal([PrimitiveMesh.Cube, PrimitiveMesh.Sphere], batcher.Keys.Select(k => k.Mesh));
        Assert.Single(batcher.Matrices(batcher.Keys[0]));
    }

    [Fact]
    public void Batches_start_empty_each_frame()
    {
        var renderer = Add(PrimitiveMesh.Cube, null, Vector3.Zero);
        var batcher = new MeshBatcher();
        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        // The same batcher is used again. The old batch has to vanish from Keys and not stay
        // behind as a key without matrices.
        renderer.Enabled = false;
        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Empty(batcher.Keys);
    }

    /// <summary>
    /// The expected matrix is the same for all three shapes, so no shape may get a correction of
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveMesh.Cube)]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Cone)]
    public void Model_matrices_reach_raylib_mirrored_in_z_and_transposed(PrimitiveMesh mesh)
    {
        var renderer = Add(mesh, null, new Vector3(1, 2, 3));
        renderer.Transform.LocalScale = new Vector3(2, 4, 2);
        renderer.Transform.EulerAngles = new Vector3(0, 90, 0);
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);
        var m = batcher.Matrices(batcher.Keys[0])[0];

        // raylib reads the translation from the last column of its column-vector matrix.
        Assert.Equal(new Vector3(1, 2, -3), new Vector3(m.M14, m.M24, m.M34));
        // A yaw of +90 turns the game's forward (+z) to +x; in raylib space forward is -z.
        var forward = new Vector3(m.M13, m.M23, m.M33);
        // The third column shows where raylib's +z goes, which is the game's backward. The yaw
        // turns backward to -x and the z scale of 2 doubles it, giving (-2, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(-2, 0, 0), forward) < 1e-4f, $"{forward}");
    }

    [Fact]
    public void What_the_camera_cannot_see_is_left_out_and_counted_also_after_it_turns()
    {
        // Of the three cubes only this one is in front of the camera. The second is ten units
        // behind it, and the third is level with it, thirty units to the right.
        var ahead = Add(PrimitiveMesh.Cube, null, new Vector3(0f, 0f, 5f));
        var behind = Add(PrimitiveMesh.Cube, null, new Vector3(0f, 0f, -20f));
        var aside = Add(PrimitiveMesh.Cube, null, new Vector3(30f, 0f, -10f));
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);
        Assert.Equal(2, batcher.Culled);
        Assert.Equal([RaylibSpace.Model(ahead.Transform.LocalToWorld)], batcher.Matrices(batcher.Keys.Single()));

        // The camera now looks along +x, so the cube on the right comes into view and the other
        // two leave it. Culled is 2 again and not 4, so the count starts afresh with each Collect.
        _camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);
        Assert.Equal(2, batcher.Culled);
        Assert.Equal([RaylibSpace.Model(aside.Transform.LocalToWorld)], batcher.Matrices(batcher.Keys.Single()));
        Assert.NotNull(behind);
    }

    /// <summary>
    /// Detail depends on size against distance and not on either alone. A size of 1 at 10 units
    /// gives 0.1 and full detail, and 0.2 at 1 unit also stays full, while 0.2 at 10 gives 0.02 and
    /// 1 at 90 about 0.011, both low.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f, MeshDetail.Full)]
    [InlineData(0.2f, 10f, MeshDetail.Low)]
    [InlineData(0.2f, 1f, MeshDetail.Full)]
    [InlineData(1f, 90f, MeshDetail.Low)]
    public void Shapes_small_on_the_screen_are_drawn_in_low_detail(float size, float distance, MeshDetail expected)
    {
        // The camera stands at z = -10, so subtracting 10 puts the sphere exactly the given
        // distance away.
        var renderer = Add(PrimitiveMesh.Sphere, null, new Vector3(0f, 0f, distance - 10f));
        renderer.Transform.LocalScale = new Vector3(size);
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Equal(expected, batcher.Keys.Single().Detail);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void Detail_follows_the_share_of_the_view_so_every_window_size_draws_what_540_by_960_draws(int width, int height)
    {
        // At 540 x 960 the near sphere is 27 pixels across its radius, the far one 21: one each side of the line.
        var near = Add(PrimitiveMesh.Sphere, null, new Vector3(0f, 0f, 14f));
        // The distances from the camera are 24 and 30.9 units, and 27 pixels x 24 / 30.9 is about
        // 21.
        var far = Add(PrimitiveMesh.Sphere, null, new Vector3(0f, 0f, 20.9f));
        near.Transform.LocalScale = far.Transform.LocalScale = new Vector3(0.9f);
        _camera.MinViewAspect = 9f / 16f;
        // Has to be set before Collect. At 1080 x 1920 the far sphere would cover about 42 pixels,
        // more than the near one at 540 x 960, so a limit in plain pixels would wrongly give it
        // full detail.
        RenderWorld.Current.SetScreenSize(width, height);
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Equal([MeshDetail.Full, MeshDetail.Low], batcher.Keys.Select(k => k.Detail));
    }

    /// <summary>
    /// Guards any shortcut that reuses the previous renderer's batch when the material is the same
    /// object: mesh and detail must be compared too, and the third sphere has to find its way back
    /// to the first batch.
    /// </summary>
    [Fact]
    public void Renderers_in_a_row_that_look_alike_still_part_where_their_detail_or_shape_changes()
    {
        var stone = new Material("Stone", Color.FromBytes(120, 120, 120));
        // Near, far, near again, then the same look on another shape: one material object throughout.
        var near = Add(PrimitiveMesh.Sphere, stone, Vector3.Zero);
        var far = Add(PrimitiveMesh.Sphere, stone, new Vector3(0f, 0f, 80f));
        // A size of 0.2 seen from 90 units away is well inside low detail.
        far.Transform.LocalScale = new Vector3(0.2f);
        var nearAgain = Add(PrimitiveMesh.Sphere, stone, new Vector3(1f, 0f, 0f));
        var cube = Add(PrimitiveMesh.Cube, stone, Vector3.Zero);
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Equal([(PrimitiveMesh.Sphere, MeshDetail.Full), (PrimitiveMesh.Sphere, MeshDetail.Low), (PrimitiveMesh.Cube, MeshDetail.Full)],
            batcher.Keys.Select(k => (k.Mesh, k.Detail)));
        // Matrices stay in the order the renderers were added, here with the far sphere between
        // the two.
        Assert.Equal([RaylibSpace.Model(near.Transform.LocalToWorld), RaylibSpace.Model(nearAgain.Transform.LocalToWorld)], batcher.Matrices(batcher.Keys[0]));
        Assert.Equal([RaylibSpace.Model(far.Transform.LocalToWorld)], batcher.Matrices(batcher.Keys[1]));
        Assert.Equal([RaylibSpace.Model(cube.Transform.LocalToWorld)], batcher.Matrices(batcher.Keys[2]));
    }

    [Fact]
    public void A_full_pile_of_cash_seen_from_afar_is_one_instanced_draw_in_low_detail()
    {
        var pile = new GameObject("MoneyRoot");
        pile.Transform.Position = new Vector3(-2f, -3f, 40f);
        for (var n = 0; n < MoneyCtrl.MAX_COUNT; n++)
        {
            var bundle = MoneyTemplate.Build();
            // The bundle keeps its local values under the pile, and the next line places it in its
            // slot relative to the pile, so moving the pile moves them all.
            bundle.Transform.SetParent(pile.Transform, worldPositionStays: false);
            bundle.Transform.LocalPosition = MoneyCtrl.SlotPosition(n);
        }
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        var key = Assert.Single(batcher.Keys);
        Assert.Equal((MoneyTemplate.Bundle, MeshDetail.Low), (key.Model, key.Detail));
        // One key holding every bundle means that none was culled and none fell into a different
        // detail.
        Assert.Equal(MoneyCtrl.MAX_COUNT, batcher.Matrices(key).Count);
    }

    [Fact]
    public void A_resting_group_is_listed_once_with_its_members_look_and_its_members_leave_the_batches()
    {
        var pile = new GameObject("MoneyRoot");
        pile.Transform.Position = new Vector3(-2f, -3f, 40f);
        var group = pile.AddComponent<MeshGroup>();
        for (var n = 0; n < MoneyCtrl.LAYER_COUNT; n++)
        {
            var bundle = MoneyTemplate.Build();
            bundle.Transform.SetParent(pile.Transform, worldPositionStays: false);
            bundle.Transform.LocalPosition = MoneyCtrl.SlotPosition(n);
        }
        var loose = Add(PrimitiveMesh.Cube, null, Vector3.Zero);
        // Called once the bundles are in their slots, and twice with no movement between the
        // calls. The group is expected in Groups only after that.
        group.Refresh();
        group.Refresh();
        var batcher = new MeshBatcher();

        // This overload takes the groups as well. The loose cube is the only renderer left in the
        // ordinary batches, so no bundle is drawn twice.
        batcher.Collect(RenderWorld.Current.MeshRenderers, RenderWorld.Current.MeshGroups, _camera);

        var (listed, key) = Assert.Single(batcher.Groups);
        Assert.Same(group, listed);
        Assert.Equal((MoneyTemplate.Bundle, MeshDetail.Low), (key.Model, key.Detail));
        Assert.Equal([RaylibSpace.Model(loose.Transform.LocalToWorld)], batcher.Matrices(batcher.Keys.Single()));

        // Puts the pile twenty units behind the camera. The group is no longer listed, and Culled
        // rises by the number of its members and not by one; the loose cube is still in view and
        // adds nothing.
        pile.Transform.Position = new Vector3(0f, 0f, -30f);
        group.Refresh();
        batcher.Collect(RenderWorld.Current.MeshRenderers, RenderWorld.Current.MeshGroups, _camera);
        Assert.Empty(batcher.Groups);
        Assert.Equal(MoneyCtrl.LAYER_COUNT, batcher.Culled);
    }

    /// <summary>
    /// The plain cube and the three model renderers all have Mesh set to Cube, so only the Model in
    /// the key parts them. The model's sphere makes no key of its own, because a model is one batch
    /// whatever it is built from.
    /// </summary>
    [Fact]
    public void A_model_batches_apart_from_its_parts_and_with_its_copies()
    {
        var model = new MeshModel("pair",
        [
            new MeshPart(PrimitiveMesh.Cube, Color.White, Vector3.Zero, Vector3.One),
            new MeshPart(PrimitiveMesh.Sphere, Color.FromBytes(200, 40, 40), new Vector3(0f, 1f, 0f), Vector3.One),
        ]);
        Add(PrimitiveMesh.Cube, null, Vector3.Zero);
        for (var i = 0; i < 3; i++)
            Add(PrimitiveMesh.Cube, null, new Vector3(i, 0f, 0f)).Model = model;
        var batcher = new MeshBatcher();

        batcher.Collect(RenderWorld.Current.MeshRenderers, _camera);

        Assert.Equal([null, model], batcher.Keys.Select(k => k.Model));
        Assert.Equal(3, batcher.Matrices(batcher.Keys[1]).Count);
    }
}

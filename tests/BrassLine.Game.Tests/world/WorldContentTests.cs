/*
 * Loads the two world templates and the character and bullet prefabs, and checks that the child
 * paths, components, tags and layers expected of them are there. Each test builds fresh instances
 * through Make, and the template test runs one shared path list over both worlds. The machine test
 * instead wraps the second template in a WorldView and reads what that leaves in the save.
 */
using BrassLine.Engine.Animation;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class WorldContentTests : GameTestBase
{
    /// <summary>
    /// Each path is relative to the template root and matched name by name, so renaming an object
    /// along the way fails the lookup. The spellings, txtle included, have to match the content
    /// exactly.
    /// </summary>
    private static readonly string[] Paths =
    [
        "bullet line/line/models/model",
        "bullet line/line/conveyor_belt",
        "bullet line/line/bullet save area/bullet born point/bullet start",
        "bullet line/line/bullet save area/bullet born point/bullet mid",
        "bullet line/line/bullet save area/bullet born point/bullet end",
        "bullet line/line/bullet save area/bullet born point/bullet",
        "bullet line/line/bullet save area/Max",
        "bullet line/line/le up area/txtle",
        "bullet line/line/le up area/txtmax",
        "bullet line/line/le up area/txtmoney",
        "bullet line/line/le up area/fillbg/fill",
        "HRArea/HR/buoy",
        "HRArea/unlock area/fillbg/fill",
        "HRArea/unlock area/txtmoney",
        "ManagerArea/upgrade/buoy",
        "ManagerArea/unlock area/fillbg/fill",
        "ManagerArea/unlock area/txtmoney",
    ];

    /// <summary>
    /// The name is taken below Prefab/, so "Char/player" loads "Prefab/Char/player".
    /// </summary>
    private static GameObject Make(string name) => Resources.Load<Prefab>("Prefab/" + name)!.Instantiate();

    [Theory]
    [InlineData("scene")]
    [InlineData("scene2")]
    public void World_templates_hold_every_station_part_the_game_looks_up(string template)
    {
        var root = Make(template).Transform;
        Assert.All(Paths, path => Assert.NotNull(root.Find(path)));
        Assert.NotNull(root.Find("bullet line/line/models/model")!.GameObject.GetComponent<Animator>());
        Assert.NotNull(root.Find("bullet line/line/conveyor_belt")!.GameObject.GetComponent<Animator>());
        // Both pads need the proxy as well as a trigger collider: a solid collider would stop the
        // player at the edge instead of letting it walk on.
        foreach (var pad in new[] { "bullet line/line/bullet save area", "bullet line/line/le up area" })
        {
            Assert.NotNull(root.Find(pad)!.GameObject.GetComponent<AreaTriggerProxy>());
            Assert.True(root.Find(pad)!.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        }
        foreach (var area in new[] { "HRArea", "ManagerArea" })
            Assert.True(root.Find(area)!.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(root.Find("HRArea/HR/buoy")!.GameObject.GetComponent<Animator>());
        // The ground is the opposite case, a solid collider. Its layer number is turned into a
        // name first, so renumbering the layers does not break the check.
        var ground = root.Find("ground")!.GameObject;
        Assert.Equal("BorderCheck", LayerMask.LayerToName(ground.Layer));
        Assert.False(ground.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(Resources.Load<Material>("Materials/Arrow2"));
    }

    [Fact]
    public void Second_world_has_its_own_machine_record_and_prices()
    {
        // Building the view is enough to create the machine record. The key ends in the index
        // passed here, so 1 gives Machine_LV1, and the absent Machine_LV0 shows that the first
        // world's record was not touched.
        var world = new WorldView(Make("scene2"), 1);
        Assert.Equal(5e12, world.bulletMachineView!.totalCost);
        Assert.Equal(1, LocalSave.GetInt("Machine_LV1", 0));
        Assert.False(LocalSave.HasKey("Machine_LV0"));
    }

    [Fact]
    public void Characters_carry_what_their_carriers_need()
    {
        Assert.Equal(Content.World.WorldLayout.PlayerBorn, PlayerMgr.Instance.bornPos);
        var player = Make("Char/player");
        Assert.Equal(Tags.PLAYER, player.Tag);
        Assert.NotNull(player.GetComponent<CharacterController>());
        Assert.NotNull(player.Transform.Find("NearCameraPos"));
        Assert.NotNull(player.Transform.Find("Square")!.GameObject.GetComponent<SpriteRenderer>());
        var carrier = player.GetComponent<PlayerMoveProxy>()!;
        // The child count is exact, so adding or removing a child under this point fails the test;
        // the worker's point below is held to one child in the same way.
        Assert.Equal(3, carrier.productPoint!.ChildCount);
        Assert.False(carrier.maxTr!.GameObject.ActiveSelf);
        Assert.NotNull(player.GetComponentInChildren<Animator>());

        var worker = Make("Char/hire");
        Assert.Equal(Tags.AI, worker.Tag);
        Assert.NotNull(worker.GetComponent<NavAgent>());
        Assert.NotNull(worker.GetComponent<KinematicBody>());
        var ai = worker.GetComponent<HRAIProxy>()!;
        Assert.Equal(1, ai.productPoint!.ChildCount);
        Assert.NotNull(ai.m_anim);

        var bullet = Make("bullet");
        Assert.NotNull(bullet.GetComponent<ProductView>());
        // The object is reached by child index, not by name, so the order of siblings in the
        // prefab matters here.
        Assert.Equal("inner", bullet.Transform.GetChild(0).GetChild(0).Name);
    }
}

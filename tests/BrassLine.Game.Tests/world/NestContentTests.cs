/*
 * Checks the content of both worlds against what the game code looks up by child position, name,
 * tag or component. It starts the world once per world id and walks all ten nests, then the parts
 * that belong to the world as a whole. Nothing is played here: a failure means that a prefab or
 * scene part is missing, misplaced or duplicated.
 */
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class NestContentTests : NestTestBase
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_nest_of_both_worlds_has_the_parts_the_game_looks_up(int worldID)
    {
        StartWorld();
        var world = SceneMgr.Instance.worlds[worldID];
        Assert.Equal(10, world.nestViews.Count);
        foreach (var nest in world.nestViews)
        {
            // The model is found by position, so it has to remain the first child of the nest.
            Assert.Same(nest.Transform.GetChild(0).GameObject, nest.nestModel);
            Assert.Equal(NestView.GUN_PART_COUNT, nest.stepModelList.Count);
            // Other effects are filtered out first. The two named ones must each occur once and in
            // this order.
            Assert.Equal(
                [NestView.BIG_IMPACT_FX, NestView.MONEY_FX],
                nest.fx_Gun.Select(fx => fx.Name).Where(n => n is NestView.BIG_IMPACT_FX or NestView.MONEY_FX));
            Assert.NotNull(nest.targetAnim);
            Assert.NotNull(nest.Fx_target);
            Assert.NotNull(nest.upgradeProxy);
            Assert.NotNull(nest.bulletValue);
            Assert.NotNull(nest.nestUI!.imgUpgradeFill);
            Assert.NotNull(nest.nestUI.imgFill);
            Assert.NotNull(nest.nestUI.txtCost);

            var area = nest.saleAreaView!;
            Assert.Equal(16, area.productPointList.Count);
            Assert.NotNull(area.shootAnim);
            Assert.NotNull(area.productMaxTr);
            Assert.Same(nest.moneyRootGO!.Transform, area.moneyRoot);
            Assert.True(nest.moneyRootGO.CompareTag(Tags.MONEY));
            Assert.True(nest.moneyRootGO.GetComponent<BoxCollider>()!.IsTrigger);
            // Bundles are added as children of this root, so it has to start out empty.
            Assert.Equal(0, nest.moneyRootGO.Transform.ChildCount);
            // Single fails on a second tagged spot as well as on a missing one.
            var spot = nest.nestModel!.Transform.Children.Single(c => c.GameObject.CompareTag(Tags.UI_CAMERA));
            Assert.True(spot.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        }

        var views = world.item.Transform.Find("ShootCameraGroup")!;
        // As many shooting views as there are nests in the world.
        Assert.Equal(10, views.ChildCount);
        Assert.NotNull(world.item.Transform.Find("CameraPoint")!.GetChild(0).GameObject.GetComponent<Camera>());
        // Both worlds have a gate; only the first one's has a price to pay in.
        Assert.NotNull(world.nextTransform);
        // Checked in both directions: the price label must exist in the first world and be absent
        // from the second.
        Assert.Equal(worldID == 0, world.nextTransform!.Find("txtmoney") is not null);
        if (worldID == 0)
        {
            Assert.NotNull(world.txtUpgradeCash);
            Assert.NotNull(world.imgUpgradeFill);
            // This label is reached through the fill image's parent, so the two must stay
            // siblings.
            Assert.NotNull(world.imgUpgradeFill!.Transform.Parent!.Find("Text (TMP)"));
            Assert.NotNull(world.nextTransform!.GameObject.GetComponent<AreaTriggerProxy>());
        }
    }
}

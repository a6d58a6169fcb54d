using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.World;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// "bullet save area" with its 16 "ProductPoints" and the full marker "Max", the rack it stands on, and the
/// nest's viewing spot "UICamera" over it.
/// </summary>
public static class SaleAreaBuilder
{
    // A bullet lies in a slot at this local scale; the area is scaled so that gives the rack's bullet size.
    private const float SlotScale = 34.87127f;
    private const float AreaScale = NestLayout.RackedBulletScale / SlotScale;
    private const float VolumeHeight = 1.2f;

    // The volume reaches this far out toward the walkway, over the spot 2 in front where workers stand to unload.
    private const float WorkerReach = 1.15f;

    /// <summary>Most triangles the rack under the bullets may cost: it stands at every nest.</summary>
    public static readonly TriangleBudget RackBudget = new(Full: 96, Low: 96);

    public static GameObject Build(Transform group, NestLook look, Palette palette)
    {
        var rack = Parts.Node(group, "rack", NestLayout.SaleArea);
        var plate = PadBuilder.Plate(rack.Transform, NestLayout.SaleAreaSize, look.Rack, palette);
        Parts.Mesh(rack.Transform, "divider", PrimitiveMesh.Cube, look.Rack, new(0f, 0.12f, 0f), new(0.08f, 0.2f, NestLayout.SaleAreaSize.Y - 0.3f));

        var area = Parts.Node(group, "bullet save area", NestLayout.SaleArea);
        area.Transform.LocalScale = new Vector3(AreaScale);
        // The resting bullets are drawn as one shell; round, they hide their neighbours' faces only near their axis.
        area.AddComponent<MeshGroup>().SolidShare = BulletTemplate.SolidShare;
        var volume = Parts.Trigger(area, (NestLayout.SaleAreaSize + new Vector2(0f, WorkerReach)) / AreaScale, VolumeHeight / AreaScale);
        volume.Center -= new Vector3(0f, 0f, WorkerReach / 2f / AreaScale);
        // Lit wherever the player hands bullets over, out to the walkway where the volume ends.
        PadBuilder.Light(area, plate, palette, afterStepOn: false);
        var points = Parts.Node(area.Transform, "ProductPoints", Vector3.Zero);
        for (var i = 0; i < NestLayout.SlotColumns * NestLayout.SlotRows * NestLayout.SlotLayers; i++)
            Parts.Node(points.Transform, "point " + i, SlotPosition(i) / AreaScale);
        var max = Parts.Label(area.Transform, "Max", Texts.Get("pad.full"), new Vector3(0f, 1.6f, 0f) / AreaScale, 30f, NestBuilder.FullColor);
        max.GameObject.SetActive(false);

        var spot = Parts.Node(group, "UICamera", NestLayout.SaleArea);
        spot.Tag = Tags.UI_CAMERA;
        Parts.Trigger(spot, NestLayout.SaleAreaSize, VolumeHeight);
        return area;
    }

    /// <summary>Slot <paramref name="i"/> in the area's unscaled space: two columns of four, then the layer above.</summary>
    public static Vector3 SlotPosition(int i)
    {
        var perLayer = NestLayout.SlotColumns * NestLayout.SlotRows;
        var layer = i / perLayer;
        var row = i % perLayer / NestLayout.SlotColumns;
        var column = i % NestLayout.SlotColumns;
        return new Vector3(
            (column - (NestLayout.SlotColumns - 1) / 2f) * NestLayout.SlotColumnGap,
            NestLayout.SlotBaseHeight + layer * NestLayout.SlotLayerGap,
            (row - (NestLayout.SlotRows - 1) / 2f) * NestLayout.SlotRowGap);
    }
}

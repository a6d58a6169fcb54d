using System.Globalization;
using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.World;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// One nest: the object itself is the lock pad; "group" (its first child) is the gun station shown once bought;
/// beside it the money pile "MoneyRoot" with its full marker "pile full", the upgrade pad "le up area", the lock panel "unlock area" and the bullet
/// value "txtmoney/txtmoney".
/// </summary>
public static class NestBuilder
{
    private const float PadVolumeHeight = 1.2f;
    private static readonly Color PriceColor = new(1f, 0.86f, 0.3f);

    /// <summary>The colour of "FULL" on the pile, as on the drop pad.</summary>
    public static readonly Color FullColor = new(1f, 0.3f, 0.2f);

    public static GameObject Build(Transform nests, int index, Vector3 position, NestLook look, Palette palette)
    {
        var nest = Parts.Node(nests, "nest " + index, position);
        var lockPad = Parts.Trigger(nest, NestLayout.LockPadSize, PadVolumeHeight);
        lockPad.Center += NestLayout.LockPadCentre;

        var group = Parts.Node(nest.Transform, NestView.MODEL_PATH, Vector3.Zero);
        GunBuilder.Build(group.Transform, look, palette);
        TargetBuilder.Build(group.Transform, look);
        SaleAreaBuilder.Build(group.Transform, look, palette);
        Parts.Mesh(group.Transform, "firing lane", PrimitiveMesh.Cube, look.Rack,
            (NestLayout.Gun + NestLayout.Target) / 2f + new Vector3(0f, 0.01f, 0f), new(0.5f, 0.02f, NestLayout.Target.Z - NestLayout.Gun.Z - 1.5f));

        MoneyPile(nest.Transform, group.Transform, look);
        UpgradePad(nest.Transform, palette);
        PadBuilder.Light(nest, LockPanel(nest.Transform, index, palette), palette);
        var value = Parts.Node(nest.Transform, "txtmoney", NestLayout.BulletValue);
        // "= 6": the icon after "= ", so the rack of bullets beside it reads as worth six cash each.
        Parts.CardLabel(value.Transform, "txtmoney", "= 0", Vector3.Zero, 26f, PriceColor, NestLayout.SaleAreaSize.Y, CurrencyIcons.CashPath, 2);
        return nest;
    }

    // The mat belongs to the gun station, not the pile: every child of "MoneyRoot" counts as a bundle.
    private static void MoneyPile(Transform nest, Transform group, NestLook look)
    {
        var root = Parts.Node(nest, NestView.MONEY_ROOT_PATH, NestLayout.MoneyRoot, NestLayout.MoneyRootAngles);
        root.Tag = Tags.MONEY;
        // The resting bundles are drawn as one shell of their outer faces.
        root.AddComponent<MeshGroup>();
        var volume = Parts.Trigger(root, Vector2.Zero);
        volume.Center = NestLayout.PileVolumeCentre;
        volume.Size = NestLayout.PileVolumeSize;
        var mat = Parts.Node(group, "cash mat", NestLayout.MoneyRoot, NestLayout.MoneyRootAngles);
        // Over the pile, not in it, for the same reason.
        var full = Parts.Node(nest, NestView.PILE_FULL_PATH, NestLayout.MoneyRoot, NestLayout.MoneyRootAngles);
        // It wins where it meets another label: the lost value matters more.
        Parts.Label(full.Transform, PileFullSign.LABEL_CHILD, Texts.Get("pad.full"), NestLayout.PileFullMark, 30f, FullColor).Priority = 1;
        full.AddComponent<PileFullSign>();
        Parts.Mesh(mat.Transform, "mat", PrimitiveMesh.Cube, look.Cash, new(1.8f, 0.02f, 0.65f), new(4.3f, 0.04f, 2.6f));
    }

    private static void UpgradePad(Transform nest, Palette palette)
    {
        var pad = Parts.Node(nest, NestView.UPGRADE_PATH, NestLayout.UpgradePad);
        Parts.Trigger(pad, NestLayout.UpgradePadSize, PadVolumeHeight);
        pad.AddComponent<AreaTriggerProxy>();
        PadBuilder.Light(pad, PadBuilder.Plate(pad.Transform, NestLayout.UpgradePadSize, palette.PadCash, palette), palette);
        var width = PadBuilder.LabelWidth(NestLayout.UpgradePadSize);
        Parts.CardLabel(pad.Transform, "txtle", LevelText.Of(1), new(0.95f, 0.3f, 0f), 18f, Color.White, width);
        Parts.CardLabel(pad.Transform, "txtmoney", "0", new(-0.1f, 0.3f, 0f), 22f, PriceColor, width, CurrencyIcons.CashPath);
        var max = Parts.CardLabel(pad.Transform, "txtmax", Texts.Get("pad.max"), new(0.2f, 0.3f, 0f), 28f, new Color(1f, 0.45f, 0.25f), width);
        max.GameObject.SetActive(false);
        PadBuilder.Bar(pad.Transform, new(-NestLayout.UpgradePadSize.X / 2f + 0.35f, 0.06f, 0f), palette.FillCash, palette);
        pad.SetActive(false);
    }

    private static PadPlate LockPanel(Transform nest, int index, Palette palette)
    {
        var panel = PadBuilder.LockPanel(nest, Texts.Format("pad.gun", (index + 1).ToString(CultureInfo.InvariantCulture)), palette.FillCash, PriceColor, CurrencyIcons.CashPath, NestLayout.LockPadSize, palette);
        panel.Transform.LocalPosition = NestLayout.LockPadCentre;
        return PadBuilder.Plate(panel.Transform, NestLayout.LockPadSize, palette.PadCash, palette);
    }
}

/*
 * Assembles the bullet station as a tree of named nodes: a press, a conveyor belt, a pad with the
 * anchor points for the bullets, and an upgrade pad. Build makes the root and its child "line",
 * then passes that child to four helpers that each add one subtree. The helpers depend on each
 * other only through the shared layout positions, so their order decides just the order of the
 * children. The press and the belt each carry their own Animator, whose tracks address nodes by
 * name, so a mesh and its track must be renamed together.
 */
using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.World;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World;

/// <summary>
/// "bullet line": the press over the conveyor belt, the pick-up pad with the stack's nodes and the upgrade pad,
/// under the child "line".
/// </summary>
public static class BulletLineBuilder
{
    /// <summary>Length of the press clip; the machine fits its playback speed to its wait.</summary>
    private const float PressClipLength = 2.333f;
    /// <summary>
    /// Stripes start one unit apart, so this count also sets their reach: the ninth starts 8.2 from
    /// the belt's low-x edge.
    /// </summary>
    private const int BeltStripes = 9;

    public static GameObject Build(Transform world, Palette palette)
    {
        var root = Parts.Node(world, "bullet line", BulletLine);
        var line = Parts.Node(root.Transform, "line", Vector3.Zero);
        Press(line.Transform, palette);
        Belt(line.Transform, palette);
        PickUpArea(line.Transform, palette);
        UpgradeArea(line.Transform, palette);
        return root;
    }

    private static void Press(Transform line, Palette palette)
    {
        // The height is dropped so that the machine's parts measure from the ground; "bullet mid"
        // below uses the same point with its height kept.
        var models = Parts.Node(line, "models", BeltMachine with { Y = 0f });
        var model = Parts.Node(models.Transform, "model", Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Mesh(model.Transform, "pillar", PrimitiveMesh.Cube, palette.SteelDark, new(0f, 1.25f, side * 0.95f), new(1.2f, 2.5f, 0.4f));
            // The pillar's face is at x = -0.6, and a stripe 0.02 thick centred on -0.61 lies on
            // that face instead of sinking into it.
            Parts.Mesh(model.Transform, "stripe", PrimitiveMesh.Cube, palette.Warning, new(-0.61f, 1.9f, side * 0.95f), new(0.02f, 0.25f, 0.4f));
        }
        Parts.Mesh(model.Transform, "housing", PrimitiveMesh.RoundedBox, palette.MachineOrange, new(0f, 2.9f, 0f), new(1.9f, 1.0f, 2.4f));
        // Turned over so the wide end is up. Its lower end, at 3.35, sinks 0.05 into the housing,
        // whose top is at 3.4, so no gap shows.
        Parts.Mesh(model.Transform, "hopper", PrimitiveMesh.Cone, palette.SteelLight, new(0.3f, 3.75f, 0f), new(1.2f, 0.8f, 1.2f), new(180f, 0f, 0f));
        Parts.Mesh(model.Transform, "lamp", PrimitiveMesh.Sphere, palette.Glow, new(-0.96f, 3.1f, 0.7f), new(0.22f, 0.22f, 0.22f));
        // Ram and die share this node, so one track moves both.
        var press = Parts.Node(model.Transform, "press", new(0f, 2.2f, 0f));
        Parts.Mesh(press.Transform, "ram", PrimitiveMesh.Cylinder, palette.SteelLight, new(0f, 0f, 0f), new(0.35f, 0.6f, 0.35f));
        Parts.Mesh(press.Transform, "die", PrimitiveMesh.Cube, palette.SteelDark, new(0f, -0.35f, 0f), new(0.8f, 0.2f, 0.8f));

        var controller = new AnimatorController("press");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle");
        // Half a cycle takes the ram 0.55 down and back up once, while the housing gives a small
        // jolt. The clip does not loop: each "BulletBorn" trigger plays one stroke.
        var stroke = new AnimationClip("BulletBorn", PressClipLength, false,
            AnimationTrack.Bob("press", new(0f, -0.55f, 0f), cycles: 0.5f),
            AnimationTrack.Punch("housing", new(0.04f, 0.06f, 0.04f)));
        layer.AddOneShot("Press", stroke, "BulletBorn");
        model.AddComponent<Animator>().Controller = controller;
    }

    private static void Belt(Transform line, Palette palette)
    {
        // The belt runs 0.5 past the bullets' start and 0.3 past their end, so they never rest on
        // its very edge. Its node sits half-way, which puts the ends at -length / 2 and length / 2
        // in its own space.
        var startX = BeltStart.X - 0.5f;
        var endX = BeltEnd.X + 0.3f;
        var length = endX - startX;
        var belt = Parts.Node(line, "conveyor_belt", new((startX + endX) / 2f, 0f, 0f));
        // The frame's top is 0.1 below BeltHeight and the band's underside 0.08 below it, so the
        // two overlap by 0.02 and the band's upper face is exactly at BeltHeight.
        Parts.Mesh(belt.Transform, "frame", PrimitiveMesh.Cube, palette.SteelLight, new(0f, BeltHeight / 2f - 0.05f, 0f),
            new(length, BeltHeight - 0.1f, BeltWidth + 0.2f));
        Parts.Mesh(belt.Transform, "band", PrimitiveMesh.Cube, palette.Rubber, new(0f, BeltHeight - 0.04f, 0f),
            new(length, 0.08f, BeltWidth));
        var tracks = new List<AnimationTrack>();
        for (var i = 0; i < BeltStripes; i++)
        {
            var name = "stripe " + i;
            Parts.Mesh(belt.Transform, name, PrimitiveMesh.Cube, palette.Stripe,
                new(-length / 2f + 0.2f + i, BeltHeight + 0.005f, 0f), new(0.18f, 0.02f, BeltWidth - 0.1f));
            // Over one loop each stripe moves exactly one unit, the spacing between stripes, so it
            // ends where its neighbour began and the restart does not show. Changing the spacing
            // or the distance alone would make the stripes jump.
            tracks.Add(new AnimationTrack(name, t => BonePose.Moved(new Vector3(t, 0f, 0f))));
        }
        foreach (var x in new[] { -length / 2f, length / 2f })
        {
            // Each roller needs a name of its own, because its track finds it by that name.
            var name = x < 0f ? "roller start" : "roller end";
            Parts.Mesh(belt.Transform, name, PrimitiveMesh.Cylinder, palette.SteelDark, new(x, BeltHeight - 0.1f, 0f),
                new(0.3f, BeltWidth + 0.3f, 0.3f), new(90f, 0f, 0f));
            // A whole turn per loop brings the roller back to its starting angle, so it too
            // restarts without a jerk.
            tracks.Add(new AnimationTrack(name, t => BonePose.Turned(new Vector3(0f, -360f * t, 0f))));
        }
        var controller = new AnimatorController("belt");
        controller.AddLayer("Base").AddState("Run", new AnimationClip("Run", 1f, true, [.. tracks]));
        belt.AddComponent<Animator>().Controller = controller;
    }

    private static void PickUpArea(Transform line, Palette palette)
    {
        var area = Parts.Node(line, "bullet save area", PickUpPad);
        Parts.Trigger(area, PickUpPadSize);
        area.AddComponent<AreaTriggerProxy>();
        PadBuilder.Light(area, PadBuilder.Plate(area.Transform, PickUpPadSize, palette.PadPickUp, palette), palette, afterStepOn: false);
        // Positions are relative to the parent, so each level subtracts the one above it. With a
        // pad at x = 4, a stack at 6 and a belt start at 1, say, the offsets are 2 and -5, and 4 +
        // 2 - 5 gives 1 again. Moving the pad therefore leaves the stack and the belt points where
        // they were on the line.
        var born = Parts.Node(area.Transform, "bullet born point", StackOrigin - PickUpPad);
        Parts.Node(born.Transform, "bullet start", BeltStart - StackOrigin);
        Parts.Node(born.Transform, "bullet mid", BeltMachine - StackOrigin);
        Parts.Node(born.Transform, "bullet end", BeltEnd - StackOrigin);
        // The machine's stack, drawn as one shell while it rests.
        Parts.Node(born.Transform, "bullet", Vector3.Zero).AddComponent<MeshGroup>().SolidShare = BulletTemplate.SolidShare;
        var max = Parts.Node(area.Transform, "Max", new(StackOrigin.X - PickUpPad.X + 1.35f, 4.2f, 0f));
        Parts.Mesh(max.Transform, "sign", PrimitiveMesh.RoundedBox, palette.Warning, Vector3.Zero, new(0.2f, 0.6f, 1.6f));
        Parts.Label(max.Transform, "txt", Texts.Get("pad.max"), new(0f, 0.05f, 0f), 30f, Color.White);
    }

    private static void UpgradeArea(Transform line, Palette palette)
    {
        var area = Parts.Node(line, "le up area", MachineUpgradePad);
        Parts.Trigger(area, UpgradePadSize);
        area.AddComponent<AreaTriggerProxy>();
        PadBuilder.Light(area, PadBuilder.Plate(area.Transform, UpgradePadSize, palette.PadCash, palette), palette);
        var gold = new Color(1f, 0.86f, 0.3f);
        var width = PadBuilder.LabelWidth(UpgradePadSize);
        Parts.CardLabel(area.Transform, "txtle", LevelText.Of(1), new(0.8f, 0.4f, 0f), 24f, Color.White, width);
        Parts.CardLabel(area.Transform, "txtmoney", "0", new(0f, 0.4f, 0f), 30f, gold, width, CurrencyIcons.CashPath);
        // Shares its place with the price, so it starts hidden; showing both at once would print
        // one over the other.
        var max = Parts.CardLabel(area.Transform, "txtmax", Texts.Get("pad.max"), new(0f, 0.4f, 0f), 30f, gold, width);
        max.GameObject.SetActive(false);
        // Measured from the pad's low-x edge, 0.45 inwards, so the bar keeps its margin if the pad
        // is resized.
        PadBuilder.Bar(area.Transform, new(-UpgradePadSize.X / 2f + 0.45f, 0.06f, 0f), palette.FillCash, palette);
    }
}

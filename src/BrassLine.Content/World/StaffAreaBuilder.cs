/*
 * Builds the two staff pads. Area makes what they share: the node, its trigger, the plate with its
 * light, and the lock panel; each public method then adds its decoration under a separate model
 * node and ends with the arrow. Model and lock panel are siblings, so either can be switched off
 * without the other, while the arrow goes with the model.
 */
using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World;

/// <summary>
/// The hiring area "HRArea" (a desk under a "HIRE" board) and the manager area "ManagerArea" (a bench and a rack
/// of weights): pads bought with product coins, each with its decoration, the arrow "buoy" over it and its lock
/// panel. The area's own object carries the pad's trigger volume.
/// </summary>
public static class StaffAreaBuilder
{
    /// <summary>
    /// Height above the pad's ground. The hiring board reaches 2.5 + 0.8 / 2 = 2.9, so the arrow's
    /// origin stays half a unit higher.
    /// </summary>
    private const float BuoyHeight = 3.4f;

    public static GameObject HRArea(Transform world, Palette palette)
    {
        var area = Area(world, "HRArea", WorldLayout.HRArea, Texts.Get("pad.hire"), palette);
        var model = Parts.Node(area.Transform, "HR", Vector3.Zero);
        // Boxes are placed by their centre, so y is half the height (0.45 for 0.9) to stand the
        // desk on the ground.
        Parts.Mesh(model.Transform, "desk", PrimitiveMesh.Cube, palette.Wood, new(0.9f, 0.45f, 0f), new(0.8f, 0.9f, 2.2f));
        Parts.Mesh(model.Transform, "top", PrimitiveMesh.Cube, palette.SteelLight, new(0.9f, 0.92f, 0f), new(0.9f, 0.06f, 2.3f));
        Parts.Mesh(model.Transform, "post", PrimitiveMesh.Cylinder, palette.SteelDark, new(1.4f, 1.2f, 0f), new(0.12f, 2.4f, 0.12f));
        Parts.Mesh(model.Transform, "board", PrimitiveMesh.RoundedBox, palette.PadCoin, new(1.4f, 2.5f, 0f), new(0.15f, 0.8f, 2.0f));
        // The board's near face is at x = 1.4 - 0.15 / 2 = 1.325; the label at 1.3 lies just in
        // front of it, toward the camera.
        Parts.Label(model.Transform, "txtboard", Texts.Get("pad.hire"), new(1.3f, 2.5f, 0f), 26f, Color.White);
        Buoy(model.Transform, palette);
        return area;
    }

    public static GameObject ManagerArea(Transform world, Palette palette)
    {
        var area = Area(world, "ManagerArea", WorldLayout.ManagerArea, Texts.Get("pad.gym"), palette);
        var model = Parts.Node(area.Transform, "upgrade", Vector3.Zero);
        Parts.Mesh(model.Transform, "bench", PrimitiveMesh.RoundedBox, palette.Bench, new(0.7f, 0.45f, 0f), new(0.5f, 0.2f, 1.8f));
        Parts.Mesh(model.Transform, "legs", PrimitiveMesh.Cube, palette.SteelDark, new(0.7f, 0.2f, 0f), new(0.3f, 0.4f, 1.4f));
        Parts.Mesh(model.Transform, "rack", PrimitiveMesh.Cube, palette.SteelDark, new(1.35f, 0.9f, 0f), new(0.15f, 1.8f, 2.4f));
        // Turned a quarter about x to lie along z, reaching 1.3 each way; the weights at 1.05
        // leave its ends sticking out.
        Parts.Mesh(model.Transform, "bar", PrimitiveMesh.Cylinder, palette.SteelLight, new(1.2f, 1.5f, 0f), new(0.08f, 2.6f, 0.08f), new(90f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
            Parts.Mesh(model.Transform, "plate", PrimitiveMesh.Cylinder, palette.Iron, new(1.2f, 1.5f, side * 1.05f), new(0.7f, 0.12f, 0.7f), new(90f, 0f, 0f));
        Buoy(model.Transform, palette);
        return area;
    }

    private static GameObject Area(Transform world, string name, Vector3 position, string title, Palette palette)
    {
        var area = Parts.Node(world, name, position);
        Parts.Trigger(area, AreaPadSize);
        // The light goes on the object that carries the trigger, and needs the plate's renderers,
        // so the plate is built first.
        PadBuilder.Light(area, PadBuilder.Plate(area.Transform, AreaPadSize, palette.PadCoin, palette), palette);
        PadBuilder.LockPanel(area.Transform, title, palette.FillCoin, new Color(0.55f, 0.85f, 1f), CurrencyIcons.ProductCoinPath, AreaPadSize, palette);
        return area;
    }

    /// <summary>A downward arrow that bobs over the area while something can be bought there.</summary>
    private static void Buoy(Transform model, Palette palette)
    {
        var buoy = Parts.Mesh(model, "buoy", PrimitiveMesh.Cone, palette.Buoy, new(0f, BuoyHeight, 0f), new(0.7f, 0.9f, 0.7f), new(180f, 0f, 0f));
        var controller = new AnimatorController("buoy");
        // The empty path animates the Animator's own object, here the arrow itself.
        controller.AddLayer("Base").AddState("Bob", new AnimationClip("Bob", 1.2f, true, AnimationTrack.Bob("", new(0f, 0.35f, 0f))));
        buoy.AddComponent<Animator>().Controller = controller;
    }
}

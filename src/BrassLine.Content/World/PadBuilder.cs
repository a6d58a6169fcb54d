using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Content.World;

/// <summary>The look of a pad: a light plate with a coloured frame, a progress bar and labels lying on it.</summary>
public static class PadBuilder
{
    private const float PlateHeight = 0.04f;
    private const float FrameWidth = 0.16f;
    private const float BarLength = 2.2f;
    private const float BarDepth = 0.32f;

    /// <summary>How wide a label may be on a pad of this size: its extent across the screen (world z), inside the frame.</summary>
    public static float LabelWidth(Vector2 padSize) => padSize.Y - 2f * FrameWidth - 0.2f;

    /// <summary>The plate and its frame, on the ground under <paramref name="parent"/>.</summary>
    public static PadPlate Plate(Transform parent, Vector2 size, Material frame, Palette palette)
    {
        var plate = Parts.Mesh(parent, "plate", PrimitiveMesh.Cube, palette.PadBase, new(0f, PlateHeight / 2f, 0f),
            new(size.X, PlateHeight, size.Y));
        var hx = size.X / 2f - FrameWidth / 2f;
        var hz = size.Y / 2f - FrameWidth / 2f;
        var y = PlateHeight + 0.01f;
        GameObject[] sides =
        [
            Parts.Mesh(parent, "frame", PrimitiveMesh.Cube, frame, new(hx, y, 0f), new(FrameWidth, 0.03f, size.Y)),
            Parts.Mesh(parent, "frame", PrimitiveMesh.Cube, frame, new(-hx, y, 0f), new(FrameWidth, 0.03f, size.Y)),
            Parts.Mesh(parent, "frame", PrimitiveMesh.Cube, frame, new(0f, y, hz), new(size.X, 0.03f, FrameWidth)),
            Parts.Mesh(parent, "frame", PrimitiveMesh.Cube, frame, new(0f, y, -hz), new(size.X, 0.03f, FrameWidth)),
        ];
        return new PadPlate(plate.GetComponent<MeshRenderer>()!, [.. sides.Select(static s => s.GetComponent<MeshRenderer>()!)]);
    }

    /// <summary>
    /// Lights <paramref name="plate"/> while the player stands in the trigger volume of <paramref name="volume"/>:
    /// the plate bright, its frame glowing. <paramref name="afterStepOn"/> for pads that pay only a player who
    /// walked on.
    /// </summary>
    public static WorkLight Light(GameObject volume, PadPlate plate, Palette palette, bool afterStepOn = true)
    {
        var light = volume.AddComponent<WorkLight>();
        light.AfterStepOn = afterStepOn;
        light.Add(plate.Base, palette.PadLit);
        foreach (var side in plate.Frame)
            light.Add(side, palette.Glow);
        return light;
    }

    /// <summary>
    /// "fillbg" with its "fill" under <paramref name="parent"/>: a bar across the screen near the pad's lower edge,
    /// filling from the screen's left (the world's +z).
    /// </summary>
    public static FillBar Bar(Transform parent, Vector3 position, Material fill, Palette palette)
    {
        // Turned a quarter so the bar's x runs along world -z, left to right on the screen.
        var back = Parts.Mesh(parent, "fillbg", PrimitiveMesh.Cube, palette.FillBack, position,
            new(BarLength, 0.03f, BarDepth), new(0f, 90f, 0f));
        var bar = Parts.Mesh(back.Transform, "fill", PrimitiveMesh.Cube, fill, new(0f, 0.6f, 0f), new(1f, 1f, 0.7f));
        var fillBar = bar.AddComponent<FillBar>();
        return fillBar;
    }

    /// <summary>
    /// The lock panel of a pad still to be bought ("unlock area"): its name, the price still missing
    /// ("txtmoney") and the paid-in bar ("fillbg/fill").
    /// </summary>
    public static GameObject LockPanel(Transform parent, string title, Material fill, Color priceColor, string currencyIcon, Vector2 padSize,
        Palette palette)
    {
        var panel = Parts.Node(parent, "unlock area", Vector3.Zero);
        var width = LabelWidth(padSize);
        Parts.CardLabel(panel.Transform, "txttitle", title, new(padSize.X / 2f - 0.5f, 0.4f, 0f), 22f, Color.White, width);
        Parts.CardLabel(panel.Transform, "txtmoney", "0", new(-0.1f, 0.4f, 0f), 30f, priceColor, width, currencyIcon);
        Bar(panel.Transform, new(-padSize.X / 2f + 0.45f, 0.06f, 0f), fill, palette);
        return panel;
    }
}

using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.World;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// "next", the pad at the end of the nest line under a gate. In the first world it buys the way into the next: the
/// price still missing ("txtmoney"), the paid-in bar ("imgoutline/fill") and its caption ("imgoutline/Text (TMP)").
/// In the second it is the free way back, with only its caption.
/// </summary>
public static class NextPadBuilder
{
    public static readonly Vector2 PadSize = new(3.6f, 4.4f);
    private const float GateHeight = 4.2f;
    private const float BarLength = 2.8f;

    public static GameObject Build(Transform root, Palette palette, NestLook look)
    {
        var pad = Parts.Node(root, WorldView.NEXT_PATH, NextPad);
        Parts.Trigger(pad, PadSize);
        pad.AddComponent<AreaTriggerProxy>();
        PadBuilder.Light(pad, PadBuilder.Plate(pad.Transform, PadSize, palette.Glow, palette), palette);
        // The price stands well up the pad, clear of the caption beside the bar below it.
        var width = PadBuilder.LabelWidth(PadSize);
        Parts.CardLabel(pad.Transform, "txtmoney", "8T", new(1.0f, 0.35f, 0f), 34f, new Color(1f, 0.86f, 0.3f), width, CurrencyIcons.CashPath);
        // Turned a quarter so the bar's x runs along world -z, left to right on the screen, as the fill shrinks.
        var outline = Parts.Mesh(pad.Transform, "imgoutline", PrimitiveMesh.Cube, palette.FillBack, new(-1.2f, 0.06f, 0f),
            new(BarLength, 0.03f, 0.42f), new(0f, 90f, 0f));
        Parts.Mesh(outline.Transform, "fill", PrimitiveMesh.Cube, palette.FillCash, new(0f, 0.6f, 0f), new(1f, 1f, 0.7f))
            .AddComponent<FillBar>();
        // Beside the bar while a price shows; centred over it once the pad is paid off.
        Parts.CardLabel(outline.Transform, "Text (TMP)", Texts.Get("pad.next_world"), new(-0.35f, 20f, 0f), 26f, Color.White, width);
        Gate(pad.Transform, look, palette);
        return pad;
    }

    /// <summary>The way back to the first world: no price, nothing to pay in.</summary>
    public static GameObject BuildBack(Transform root, Palette palette, NestLook look)
    {
        var pad = Parts.Node(root, WorldView.NEXT_PATH, NextPad);
        Parts.Trigger(pad, PadSize);
        PadBuilder.Light(pad, PadBuilder.Plate(pad.Transform, PadSize, palette.Glow, palette), palette);
        Parts.Label(pad.Transform, "Text (TMP)", Texts.Get("pad.first_world"), new(0f, 0.35f, 0f), 26f, Color.White);
        Gate(pad.Transform, look, palette);
        return pad;
    }

    // Two pillars and a beam over the pad, with a glowing sill: the way on.
    private static void Gate(Transform pad, NestLook look, Palette palette)
    {
        var half = PadSize.Y / 2f + 0.35f;
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Mesh(pad, "pillar", PrimitiveMesh.Cube, look.Body, new(1.6f, GateHeight / 2f, side * half), new(0.5f, GateHeight, 0.5f));
            Parts.Mesh(pad, "cap", PrimitiveMesh.Cube, look.Gold, new(1.6f, GateHeight + 0.1f, side * half), new(0.62f, 0.2f, 0.62f));
        }
        Parts.Mesh(pad, "beam", PrimitiveMesh.Cube, look.Trim, new(1.6f, GateHeight - 0.2f, 0f), new(0.45f, 0.5f, 2f * half + 0.5f));
        Parts.Mesh(pad, "glow", PrimitiveMesh.Cube, palette.Glow, new(1.6f, 0.05f, 0f), new(0.3f, 0.06f, 2f * half - 0.4f));
    }
}

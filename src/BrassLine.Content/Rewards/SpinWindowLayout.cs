using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Rewards;

/// <summary>
/// The spin wheel "ui/Win_SpinWindow": a card with the title, the brass rim, the turning wheel "Root/BG/spinBg"
/// whose every direct child is one segment (a coloured slice with its prize's "Image" and "Text"), the hub and
/// the pointer at the top, and the spin button "Root/BG/btnHire" that plays an ad.
/// </summary>
internal static class SpinWindowLayout
{
    private static readonly Vector2 CardSize = new(680f, 1040f);
    private static readonly Vector2 WheelCentre = new(0f, 70f);

    // Where a segment shows its prize, measured from the wheel's centre along the segment.
    private const float IconDistance = 212f;
    private const float TextDistance = 148f;

    // The amount's line is as wide as the slice at its inner edge, less a margin, so a long late-game amount
    // shrinks to fit rather than spilling over its neighbours.
    private const float TextHeight = 44f;
    private const float TextMargin = 6f;
    private static readonly Vector2 TextSize = new(WheelArt.SliceWidth(TextDistance - TextHeight / 2f) - 2f * TextMargin, TextHeight);

    public static GameObject Build(ResourceRegistry art)
    {
        var (root, info) = WindowRoot.Create<SpinWindow>(WindowType.Modal, WindowGroups.Spin);
        RewardCard.Pop(info);
        var content = WindowRoot.Content(root);
        var card = RewardCard.Card(content, "BG", CardSize, Vector2.Zero, Texts.Get("spin.title"));

        LayoutKit.Picture(LayoutKit.Node("rim", card, WheelCentre, new Vector2(WheelArt.RimSize)), WheelArt.Rim);
        var wheel = LayoutKit.Node("spinBg", card, WheelCentre, new Vector2(WheelArt.SegmentSize));
        for (var i = 0; i < WheelArt.SegmentCount; i++)
            Segment(wheel.Transform, i, art.Load<Sprite>(RewardIcons.Cash));
        LayoutKit.Picture(LayoutKit.Node("hub", card, WheelCentre, new Vector2(120f)), WindowArt.Gear);
        LayoutKit.Picture(LayoutKit.Node("pointer", card, WheelCentre + new Vector2(0f, WheelArt.Radius + 8f), new Vector2(72f, 92f)),
            WheelArt.Pointer);

        LayoutKit.Label("txtTip", card, Texts.Get("spin.tip"), 30f, UiPalette.Ink, new Vector2(0f, -305f), new Vector2(600f, 50f));
        RewardCard.AdButton(card, "btnHire", Texts.Get("spin.spin"), new Vector2(0f, -405f), new Vector2(340f, 110f));
        RewardCard.CloseButton(card, CardSize);
        return root;
    }

    private static void Segment(Transform wheel, int index, Sprite? icon)
    {
        var segment = LayoutKit.Node("item" + index, wheel, Vector2.Zero, new Vector2(WheelArt.SegmentSize));
        LayoutKit.Picture(segment, WheelArt.Segment(index));
        LayoutKit.Picture(LayoutKit.Node("Image", segment.Transform, new Vector2(0f, IconDistance), new Vector2(72f)), icon, icon is null ? Color.Clear : Color.White);
        LayoutKit.Line("Text", segment.Transform, string.Empty, 38f, UiPalette.Cream, new Vector2(0f, TextDistance), TextSize).Shadowed();
    }
}

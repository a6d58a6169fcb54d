using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Rewards;

/// <summary>What the reward windows have in common: a parchment card that pops in over the mask, its title ribbon and its buttons.</summary>
internal static class RewardCard
{
    private static readonly Vector2 AdButtonIconOffset = new(-0.3f, 0f);

    public static void Pop(WindowInfo info)
    {
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        info.closeAnimType = OpenAnimType.Scale;
        info.animTime = 0.25f;
    }

    /// <summary>The card, which takes the taps that land on it, with its title on a brass ribbon across the top.</summary>
    public static Transform Card(Transform parent, string name, Vector2 size, Vector2 position, string title)
    {
        var card = LayoutKit.Node(name, parent, position, size);
        LayoutKit.Picture(card, CardFace(size)).RaycastTarget = true;
        var ribbonSize = RibbonSize(size);
        var ribbon = LayoutKit.Node("title", card.Transform, new Vector2(0f, size.Y / 2f - 10f), ribbonSize);
        LayoutKit.Picture(ribbon, RibbonFace(size));
        LayoutKit.Label("txtTitle", ribbon.Transform, title, 50f, UiPalette.Cream, new Vector2(0f, 2f), ribbonSize).Shadowed();
        return card.Transform;
    }

    /// <summary>The orange button that plays a rewarded ad: the ad mark beside its label.</summary>
    public static Button AdButton(Transform parent, string name, string label, Vector2 position, Vector2 size)
    {
        var button = LayoutKit.Button(name, parent, AdFace(size), label, position, size);
        var mark = new Vector2(RewardArt.AdMarkSize);
        LayoutKit.Picture(LayoutKit.Node("imgAD", button.Transform, size * AdButtonIconOffset + new Vector2(0f, 4f), mark), RewardArt.AdMark);
        button.Transform.Find("txt")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(size.X * 0.1f, 4f);
        return button;
    }

    /// <summary>A plain grey button.</summary>
    public static Button PlainButton(Transform parent, string name, string label, Vector2 position, Vector2 size) =>
        LayoutKit.Button(name, parent, PlainFace(size), label, position, size);

    /// <summary>The parchment of a card of <paramref name="size"/>.</summary>
    public static Sprite CardFace(Vector2 size) =>
        WindowArt.Panel("reward_card_" + (int)size.X + "x" + (int)size.Y, (int)size.X, (int)size.Y, 40f,
            UiPalette.Parchment, UiPalette.Cream, UiPalette.DarkBrass, 6f);

    /// <summary>The brass title ribbon across the top of a card of <paramref name="cardSize"/>.</summary>
    public static Sprite RibbonFace(Vector2 cardSize)
    {
        var size = RibbonSize(cardSize);
        return WindowArt.Panel("reward_ribbon_" + (int)size.X, (int)size.X, (int)size.Y, 30f, UiPalette.Brass, UiPalette.DarkBrass, UiPalette.Ink, 4f);
    }

    public static Sprite AdFace(Vector2 size) =>
        WindowArt.ButtonFace("reward_btn_ad_" + (int)size.X, (int)size.X, (int)size.Y, UiPalette.Orange, UiPalette.DeepOrange);

    public static Sprite PlainFace(Vector2 size) =>
        WindowArt.ButtonFace("reward_btn_grey_" + (int)size.X, (int)size.X, (int)size.Y, UiPalette.Grey, UiPalette.DarkGrey);

    private static Vector2 RibbonSize(Vector2 cardSize) => new(cardSize.X - 170f, 96f);

    /// <summary>The round cross over the card's top right corner.</summary>
    public static Button CloseButton(Transform card, Vector2 cardSize)
    {
        var size = new Vector2(RewardArt.CloseSize);
        var go = LayoutKit.Node("btnClose", card, cardSize / 2f - new Vector2(28f, 28f), size);
        LayoutKit.Picture(go, RewardArt.Close).RaycastTarget = true;
        return go.AddComponent<Button>();
    }

    /// <summary>A currency icon with its amount to the right, the amount as the icon's child.</summary>
    public static Text Amount(Transform parent, string iconName, Sprite? icon, string textName, Vector2 position)
    {
        var iconNode = LayoutKit.Node(iconName, parent, position, new Vector2(86f));
        LayoutKit.Picture(iconNode, icon, icon is null ? Color.Clear : Color.White);
        var text = LayoutKit.Label(textName, iconNode.Transform, "0", 54f, UiPalette.Ink, new Vector2(170f, 0f), new Vector2(260f, 70f));
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }
}

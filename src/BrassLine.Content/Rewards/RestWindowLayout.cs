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
/// The break "ui/Win_RestWindow": a card "Root/BG" with the cash and product coins on offer in
/// "Root/BG/missionsBg", the claim button "Root/BG/btnOK" and the round cross "Root/BG/btnClose", which pays too.
/// </summary>
internal static class RestWindowLayout
{
    private static readonly Vector2 CardSize = new(620f, 700f);

    public static GameObject Build(ResourceRegistry art)
    {
        var (root, info) = WindowRoot.Create<RestWindow>(WindowType.Modal, WindowGroups.Rest);
        RewardCard.Pop(info);
        var content = WindowRoot.Content(root);
        var card = RewardCard.Card(content, "BG", CardSize, new Vector2(0f, 30f), Texts.Get("rest.title"));

        LayoutKit.Picture(LayoutKit.Node("imgCup", card, new Vector2(0f, 185f), new Vector2(130f)), RewardArt.Cup);
        var desc = LayoutKit.Label("txtDesc", card, Texts.Get("rest.text"), 32f, UiPalette.Ink,
            new Vector2(0f, 85f), new Vector2(520f, 80f));
        desc.Wrap = true;

        var panel = LayoutKit.Node("missionsBg", card, new Vector2(0f, -50f), new Vector2(500f, 130f));
        LayoutKit.Picture(panel, WindowArt.Panel("reward_rest_panel", 500, 130, 26f, UiPalette.Cream, UiPalette.Parchment, UiPalette.Brass, 3f));
        Amount(panel.Transform, art.Load<Sprite>(RewardIcons.Cash), "txtCoin", -215f);
        Amount(panel.Transform, art.Load<Sprite>(RewardIcons.ProductCoin), "txtProduct", 35f);

        RewardCard.AdButton(card, "btnOK", Texts.Get("rest.claim"), new Vector2(0f, -220f), new Vector2(320f, 106f));
        RewardCard.CloseButton(card, CardSize);
        return root;
    }

    // The amounts are direct children of the panel, each with its icon beside it.
    private static void Amount(Transform panel, Sprite? icon, string textName, float x)
    {
        LayoutKit.Picture(LayoutKit.Node(textName + "Icon", panel, new Vector2(x + 40f, 0f), new Vector2(74f)), icon, icon is null ? Color.Clear : Color.White);
        var text = LayoutKit.Label(textName, panel, "0", 48f, UiPalette.Ink, new Vector2(x + 165f, 0f), new Vector2(170f, 64f));
        text.Alignment = Engine.UI.Text.TextAnchor.MiddleLeft;
    }
}

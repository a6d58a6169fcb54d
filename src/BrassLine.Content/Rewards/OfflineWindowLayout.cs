using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Layout;
using BrassLine.Game.Lang;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Rewards;

/// <summary>
/// The offline earnings "ui/Win_OfflineWindow": a card "BG" with the cash and product coins on offer in the
/// panel "BG/bg", the "x2" ad button "BG/btnAD" and the plain claim button "BG/btnClose".
/// </summary>
internal static class OfflineWindowLayout
{
    private static readonly Vector2 CardSize = new(640f, 780f);
    private static readonly Vector2 AdButtonSize = new(400f, 112f);
    private static readonly Vector2 ClaimButtonSize = new(240f, 76f);

    private static Sprite OfferPanel =>
        WindowArt.Panel("reward_offline_panel", 540, 210, 26f, UiPalette.Cream, UiPalette.Parchment, UiPalette.Brass, 3f);

    /// <summary>
    /// The window's own pictures, painted: the window is built in the first frames of every game, so a worker
    /// thread paints them while the window opens. The icons are the shared content's.
    /// </summary>
    public static IReadOnlyList<Sprite> Pictures() =>
    [
        RewardCard.CardFace(CardSize), RewardCard.RibbonFace(CardSize), WindowArt.Gear, OfferPanel,
        RewardCard.AdFace(AdButtonSize), RewardArt.AdMark, RewardCard.PlainFace(ClaimButtonSize),
    ];

    public static GameObject Build(ResourceRegistry art)
    {
        var (root, info) = WindowRoot.Create<OfflineWindow>(WindowType.Modal, WindowGroups.Offline);
        RewardCard.Pop(info);
        var card = RewardCard.Card(root.Transform, "BG", CardSize, new Vector2(0f, 30f), Texts.Get("offline.title"));
        card.GameObject.AddComponent<ShrinkToFit>();

        LayoutKit.Picture(LayoutKit.Node("imgLogo", card, new Vector2(0f, 215f), new Vector2(130f)), WindowArt.Gear);
        var desc = LayoutKit.Label("txtDesc", card, Texts.Get("offline.text"), 32f, UiPalette.Ink,
            new Vector2(0f, 115f), new Vector2(540f, 80f));
        desc.Wrap = true;

        var panel = LayoutKit.Node("bg", card, new Vector2(0f, -35f), new Vector2(540f, 210f));
        LayoutKit.Picture(panel, OfferPanel);
        RewardCard.Amount(panel.Transform, "imgmoney", art.Load<Sprite>(RewardIcons.Cash), "txtCash", new Vector2(-110f, 50f));
        RewardCard.Amount(panel.Transform, "imgbullet", art.Load<Sprite>(RewardIcons.ProductCoin), "txtCoin", new Vector2(-110f, -50f));

        RewardCard.AdButton(card, "btnAD", Texts.Get("offline.claim_double"), new Vector2(0f, -215f), AdButtonSize);
        RewardCard.PlainButton(card, "btnClose", Texts.Get("offline.claim"), new Vector2(0f, -325f), ClaimButtonSize);
        return root;
    }
}

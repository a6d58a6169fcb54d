using System.Numerics;
using BrassLine.Content.Rewards;
using BrassLine.Engine.Scene;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Ui;

/// <summary>What the pause menu's pages share: the parchment card over the menu, its cross, and the page buttons.</summary>
internal static class PausePageCard
{
    public static readonly Vector2 CardSize = new(660f, 1080f);

    public static (GameObject Root, Transform Card) Create<TWindow>(string title) where TWindow : BaseWindow, new()
    {
        var (root, info) = WindowRoot.Create<TWindow>(WindowType.Modal, WindowGroups.PausePage);
        RewardCard.Pop(info);
        var card = RewardCard.Card(WindowRoot.Content(root), "BG", CardSize, Vector2.Zero, title);
        RewardCard.CloseButton(card, CardSize);
        return (root, card);
    }

    /// <summary>"&lt;", the page number and "&gt;" along the card's foot.</summary>
    public static void PageButtons(Transform card)
    {
        var pages = LayoutKit.Node("Pages", card, new Vector2(0f, -CardSize.Y / 2f + 70f), new Vector2(560f, 90f)).Transform;
        var face = WindowArt.ButtonFace("page_btn", 120, 80, UiPalette.Orange, UiPalette.DeepOrange);
        LayoutKit.Button("btnPrev", pages, face, "<", new Vector2(-200f, 0f), new Vector2(120f, 80f));
        LayoutKit.Line("txtPage", pages, "", 34f, UiPalette.Ink, Vector2.Zero, new Vector2(200f, 70f));
        LayoutKit.Button("btnNext", pages, face, ">", new Vector2(200f, 0f), new Vector2(120f, 80f));
    }
}

/*
 * Builds the rating pop-up as a tree of nodes and returns its root. WindowRoot supplies the root
 * with its settings, and the card hangs under the content node that shrinks on small screens.
 * UiContent registers Build as the layout of RateWindow, so the names given to the nodes here are
 * what other code can find them by.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Content.Ui;

/// <summary>The rating request: a parchment card with five stars and two buttons, over the mask.</summary>
internal static class RateWindowLayout
{
    public static GameObject Build()
    {
        var (root, info) = WindowRoot.Create<RateWindow>(WindowType.Modal, WindowGroups.Rate);
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        info.closeAnimType = OpenAnimType.Scale;
        info.animTime = 0.25f;

        var content = WindowRoot.Content(root);
        var card = LayoutKit.Node("BG", content, new Vector2(0f, 40f), new Vector2(620f, 540f));
        LayoutKit.Picture(card, WindowArt.Panel("win_rate_card", 620, 540, 36f, UiPalette.Parchment, UiPalette.Cream, UiPalette.DarkBrass, 6f))
            .RaycastTarget = true;
        var t = card.Transform;
        LayoutKit.Label("txtTitle", t, Texts.Get("rate.title"), 46f, UiPalette.Ink, new Vector2(0f, 190f), new Vector2(560f, 70f));
        var desc = LayoutKit.Label("txtDesc", t, Texts.Get("rate.text"), 30f, UiPalette.Ink,
            new Vector2(0f, 105f), new Vector2(520f, 90f));
        desc.Wrap = true;

        var star = WindowArt.Star("win_star", 84, UiPalette.Brass, UiPalette.DarkBrass);
        // Offsets run from -192 to 192 in steps of 96, so the third star sits on the card's centre
        // line and 84-wide stars keep gaps of 12. All five share one sprite.
        for (var i = 0; i < 5; i++)
            LayoutKit.Picture(LayoutKit.Node("star" + i, t, new Vector2((i - 2) * 96f, 0f), new Vector2(84f, 84f)), star);

        // Centred at 135 and 240 wide, the button spans 15 to 255; its mirror image at -135 leaves
        // a gap of 30 between the two.
        LayoutKit.Button("btnYes", t, WindowArt.ButtonFace("win_btn_orange", 240, 96, UiPalette.Orange, UiPalette.DeepOrange),
            Texts.Get("rate.rate"), new Vector2(135f, -170f), new Vector2(240f, 96f));
        LayoutKit.Button("btnNo", t, WindowArt.ButtonFace("win_btn_grey", 240, 96, UiPalette.Grey, UiPalette.DarkGrey),
            Texts.Get("rate.later"), new Vector2(-135f, -170f), new Vector2(240f, 96f));
        return root;
    }
}

/*
 * Builds the fly reward window and returns its root object. Build creates the window, hangs a
 * panel from its content node, and puts the title, close button, prize stage, description and ad
 * buttons on that panel. The texts and icon set here are starting values for a cash offer. Node
 * names are the handles for finding parts later, so renaming one affects code that looks it up.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Lang;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;
using static BrassLine.Content.Hud.HudPalette;
using static BrassLine.Content.Ui.LayoutKit;

namespace BrassLine.Content.Hud;

/// <summary>
/// "ui/Win_FlyRewardWindow": a card with the offer's title, icon, amount or description, one ad button per
/// reward (the window shows the one on offer) and a close button.
/// </summary>
internal static class FlyRewardWindowLayout
{
    /// <summary>The cash's button, then one for each timed reward.</summary>
    private static readonly (string Name, string CaptionId)[] AdButtons =
    [
        ("btnCollect", "reward.claim"),
        .. TimedRewards.All.Select(static r => (FlyRewardWindow.ButtonName(r.Type), "reward.activate")),
    ];

    public static GameObject Build(ResourceRegistry art)
    {
        var (window, info) = WindowRoot.Create<FlyRewardWindow>(WindowType.Modal, WindowGroups.FlyReward);
        info.mask = true;
        var root = WindowRoot.Content(window);

        var bg = Picture("BG", root, art.Load<Sprite>(HudSprites.HudAtlas + "panel"), new Vector2(0f, 30f), new Vector2(620f, 760f)).Transform;
        // Makes the card itself a target for pointer hits; the `!` relies on Picture having added
        // an Image.
        bg.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        Line("title", bg, Texts.Get(FlyRewardWindow.COIN_TITLE), 56f, Color.White, new Vector2(0f, 318f), new Vector2(520f, 90f)).Shadowed();
        ButtonOn(Picture("btnClose", bg, art.Load<Sprite>(HudSprites.HudAtlas + "close"), new Vector2(282f, 352f), new Vector2(96f, 96f)));

        // A second node named "BG", nested in the panel's "BG", so a search by name alone can meet
        // either.
        var stage = Anchored("BG", bg, Centre, new Vector2(0f, 100f), new Vector2(320f, 320f)).Transform;
        Picture("Rays", stage, art.Load<Sprite>(HudSprites.HudAtlas + "rays"), Vector2.Zero, new Vector2(400f, 400f));
        Picture("Glow", stage, art.Load<Sprite>(HudSprites.HudAtlas + "glow"), Vector2.Zero, new Vector2(320f, 320f));
        Picture("imgIcon", stage, art.Load<Sprite>(HudSprites.UiAtlas + "coin_34"), Vector2.Zero, new Vector2(220f, 220f));
        // The stage sits at y 100, so this row centres on -75 and spans -120 to -30. The
        // description below spans -190 to -70, so the two overlap if both hold text.
        Line("txtCount", stage, "0", 72f, GoldDark, new Vector2(0f, -175f), new Vector2(480f, 90f)).Icon =
            art.Load<Sprite>(Effects.CurrencyIcons.CashPath);

        var desc = Line("Text (1)", bg, "", 34f, Ink, new Vector2(0f, -130f), new Vector2(520f, 120f));
        desc.Wrap = true;

        // One button per AdButtons entry, at the same spot, so they cover each other unless a
        // single one is active. A reward added to TimedRewards.All gets its button without a
        // change here.
        foreach (var (name, captionId) in AdButtons)
        {
            var button = Picture(name, bg, art.Load<Sprite>(HudSprites.HudAtlas + "btnGreen"), new Vector2(0f, -280f), new Vector2(400f, 122f));
            ButtonOn(button);
            Picture("Video", button.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "video"), new Vector2(-124f, 6f), new Vector2(72f, 56f));
            Line("Text", button.Transform, Texts.Get(captionId), 42f, Color.White, new Vector2(36f, 6f), new Vector2(260f, 70f)).Shadowed();
        }
        return window;
    }
}

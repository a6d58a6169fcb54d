/*
 * Pairs each resource path with a function that paints its sprite. The layouts load the same paths
 * by joining a prefix and a short name, so renaming an entry means changing them as well. Sizes
 * given here are the painted pixel sizes, and the layouts choose the shown size separately; the
 * panel's 620 by 760 is the same in both.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using static BrassLine.Content.Hud.HudPalette;

namespace BrassLine.Content.Hud;

/// <summary>
/// The HUD's pictures: its icons of the atlas "UI" and its own art, each painted on first load, once per process.
/// The currency icons "Coin05" and "productcoin" come with the effects' content.
/// </summary>
internal static class HudSprites
{
    /// <summary>
    /// The prefixes end in a slash because callers append the short name directly.
    /// </summary>
    public const string UiAtlas = "Atlas/UI/";
    public const string HudAtlas = "Atlas/HUD/";
    /// <summary>
    /// The separate prefix keeps equal short names apart: "badge" is a 128-pixel disc under
    /// HudAtlas and an 88 by 46 card here.
    /// </summary>
    public const string PublisherAtlas = "Atlas/Publisher/";

    /// <summary>
    /// Enumerating the list paints nothing, since each entry holds a lambda that runs only when
    /// called. The short name is written twice per entry, once in the path and once for the sprite
    /// itself, and the two are kept equal by hand.
    /// </summary>
    public static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
    [
        (UiAtlas + "coin_34", () => HudIcons.CoinHeap("coin_34")),
        (UiAtlas + "Bonus_5B", () => HudIcons.Magnet("Bonus_5B")),
        (UiAtlas + "energy", () => HudIcons.Energy("energy")),
        (UiAtlas + "up", () => HudIcons.Up("up")),

        (HudAtlas + "pill", () => HudArt.Pill("pill", 264, 72)),
        (HudAtlas + "row", () => HudArt.Pill("row", 210, 64)),
        (HudAtlas + "btnOrange", () => HudArt.RoundButton("btnOrange", OrangeLight, Orange, OrangeDark)),
        (HudAtlas + "btnPurple", () => HudArt.RoundButton("btnPurple", PurpleLight, Purple, PurpleDark)),
        (HudAtlas + "btnSteel", () => HudArt.RoundButton("btnSteel", Silver, SilverDark, Night)),
        (HudAtlas + "wheel", () => HudArt.Wheel("wheel")),
        (HudAtlas + "ring", () => HudArt.JoystickRing("ring")),
        (HudAtlas + "knob", () => HudArt.JoystickKnob("knob")),
        (HudAtlas + "panel", () => HudArt.Panel("panel", 620, 760, 118)),
        (HudAtlas + "btnGreen", () => HudArt.WideButton("btnGreen", 420, 128, GreenLight, Green, GreenDark)),
        (HudAtlas + "video", () => HudArt.VideoBadge("video")),
        (HudAtlas + "close", () => HudArt.CloseButton("close")),
        (HudAtlas + "glow", () => HudArt.Glow("glow", new Color(1f, 0.88f, 0.35f, 0.95f))),
        (HudAtlas + "rays", () => HudArt.Rays("rays", new Color(1f, 0.95f, 0.65f, 0.75f))),
        (HudAtlas + "badge", () => HudArt.Disc("badge", 128, Color.White, Gold)),

        (PublisherAtlas + "card", () => HudArt.Card("card", 600, 520)),
        (PublisherAtlas + "badge", () => HudArt.Card("badge", 88, 46)),
        (PublisherAtlas + "dial", () => HudArt.ThickRing("dial", 200, 18f, Color.White)),
    ];
}

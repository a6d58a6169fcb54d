using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using static BrassLine.Content.Hud.HudPalette;

namespace BrassLine.Content.Hud;

/// <summary>
/// Registers the HUD's pictures: its icons of the atlas "UI" and its own art, each painted on first load. The
/// currency icons "Coin05" and "productcoin" come with the effects' content.
/// </summary>
internal static class HudSprites
{
    public const string UiAtlas = "Atlas/UI/";
    public const string HudAtlas = "Atlas/HUD/";
    public const string PublisherAtlas = "Atlas/Publisher/";

    public static void Register(ResourceRegistry registry)
    {
        Lazy(registry, UiAtlas + "coin_34", () => HudIcons.CoinHeap("coin_34"));
        Lazy(registry, UiAtlas + "Bonus_5B", () => HudIcons.Magnet("Bonus_5B"));
        Lazy(registry, UiAtlas + "energy", () => HudIcons.Energy("energy"));
        Lazy(registry, UiAtlas + "up", () => HudIcons.Up("up"));

        Lazy(registry, HudAtlas + "pill", () => HudArt.Pill("pill", 264, 72));
        Lazy(registry, HudAtlas + "row", () => HudArt.Pill("row", 210, 64));
        Lazy(registry, HudAtlas + "btnOrange", () => HudArt.RoundButton("btnOrange", OrangeLight, Orange, OrangeDark));
        Lazy(registry, HudAtlas + "btnPurple", () => HudArt.RoundButton("btnPurple", PurpleLight, Purple, PurpleDark));
        Lazy(registry, HudAtlas + "wheel", () => HudArt.Wheel("wheel"));
        Lazy(registry, HudAtlas + "ring", () => HudArt.JoystickRing("ring"));
        Lazy(registry, HudAtlas + "knob", () => HudArt.JoystickKnob("knob"));
        Lazy(registry, HudAtlas + "panel", () => HudArt.Panel("panel", 620, 760, 118));
        Lazy(registry, HudAtlas + "btnGreen", () => HudArt.WideButton("btnGreen", 420, 128, GreenLight, Green, GreenDark));
        Lazy(registry, HudAtlas + "video", () => HudArt.VideoBadge("video"));
        Lazy(registry, HudAtlas + "close", () => HudArt.CloseButton("close"));
        Lazy(registry, HudAtlas + "glow", () => HudArt.Glow("glow", new Color(1f, 0.88f, 0.35f, 0.95f)));
        Lazy(registry, HudAtlas + "rays", () => HudArt.Rays("rays", new Color(1f, 0.95f, 0.65f, 0.75f)));
        Lazy(registry, HudAtlas + "badge", () => HudArt.Disc("badge", 128, Color.White, Gold));

        Lazy(registry, PublisherAtlas + "card", () => HudArt.Card("card", 600, 520));
        Lazy(registry, PublisherAtlas + "badge", () => HudArt.Card("badge", 88, 46));
        Lazy(registry, PublisherAtlas + "dial", () => HudArt.ThickRing("dial", 200, 18f, Color.White));
    }

    private static void Lazy(ResourceRegistry registry, string path, Func<Sprite> paint) => registry.RegisterLazy(path, paint);
}

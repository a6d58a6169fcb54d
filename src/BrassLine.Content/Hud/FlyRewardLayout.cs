/*
 * Builds the scene tree for the HUD's fly reward in one pass from the given root: the tap target
 * with its FlyRewardProxy, the button, then the rays, badges and caption below it. Each entry of
 * Models becomes one badge with an icon inside. Sprites come from the registry by atlas path, so
 * Build needs them to be loadable when it runs.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.Rewards;
using static BrassLine.Content.Ui.LayoutKit;

namespace BrassLine.Content.Hud;

/// <summary>
/// The fly reward on the HUD, "Root/FlyReward": a glowing tap target with one badge per reward under
/// "Button/fly" (automatic collection, speed-up, cash).
/// </summary>
internal static class FlyRewardLayout
{
    private static readonly (string Name, string Icon)[] Models =
    [
        ("Bonus_1", "Bonus_5B"),
        ("Bonus_2", "energy"),
        ("Bonus_3", "coin_34"),
    ];

    public static void Build(Transform root, ResourceRegistry art)
    {
        var fly = Anchored("FlyReward", root, Centre, Vector2.Zero, new Vector2(170f, 170f));
        fly.AddComponent<FlyRewardProxy>();
        var button = Picture("Button", fly.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "glow"), Vector2.Zero, new Vector2(200f, 200f));
        ButtonOn(button);
        Picture("Rays", button.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "rays"), Vector2.Zero, new Vector2(220f, 220f));
        // The variable `fly` is the outer "FlyReward" object; the node named "fly" is this one,
        // and it is the parent of the badges.
        var models = Anchored("fly", button.Transform, Centre, Vector2.Zero, new Vector2(120f, 120f)).Transform;
        // The badges share one position and size, so they lie on top of each other whenever more
        // than one is active.
        foreach (var (name, icon) in Models)
        {
            var badge = Picture(name, models, art.Load<Sprite>(HudSprites.HudAtlas + "badge"), Vector2.Zero, new Vector2(120f, 120f));
            Picture("Icon", badge.Transform, art.Load<Sprite>(HudSprites.UiAtlas + icon), Vector2.Zero, new Vector2(84f, 84f));
        }
        Line("Free", button.Transform, Texts.Get("hud.free"), 30f, Color.White, new Vector2(0f, -72f), new Vector2(120f, 40f)).Shadowed();
    }
}

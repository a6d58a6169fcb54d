/*
 * Hands each HUD window type a factory that captures the registry, so a layout is built and loads
 * its sprites only when its factory is called.
 */
using BrassLine.Content.Ui;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Hud;

/// <summary>Registers the HUD's windows; their pictures are shared (<see cref="HudSprites"/>).</summary>
public static class HudContent
{
    public static void Register(ResourceRegistry registry)
    {
        WindowLayouts.Register<BattleWindow>(registry, () => BattleWindowLayout.Build(registry));
        WindowLayouts.Register<FlyRewardWindow>(registry, () => FlyRewardWindowLayout.Build(registry));
    }
}

using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Content.Hud;

/// <summary>Registers the HUD's windows; their pictures are shared (<see cref="HudSprites"/>).</summary>
public static class HudContent
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register("ui/Win_BattleWindow", new Prefab("Win_BattleWindow", () => BattleWindowLayout.Build(registry)));
        registry.Register("ui/Win_FlyRewardWindow", new Prefab("Win_FlyRewardWindow", () => FlyRewardWindowLayout.Build(registry)));
    }
}

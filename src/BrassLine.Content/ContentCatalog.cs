using BrassLine.Content.Characters;
using BrassLine.Content.Effects;
using BrassLine.Content.Rewards;
using BrassLine.Content.World;
using BrassLine.Engine.Runtime;

namespace BrassLine.Content;

/// <summary>Registers everything the game finds by resource path. Each area of content registers its own.</summary>
public static class ContentCatalog
{
    public static void RegisterAll(ResourceRegistry registry)
    {
        RefDataContent.Register(registry);
        UiContent.Register(registry);
        WorldContent.Register(registry);
        CharacterContent.Register(registry);
        EffectsContent.Register(registry);
        Hud.HudContent.Register(registry);
        RewardsContent.Register(registry);
        StaffContent.Register(registry);
    }
}

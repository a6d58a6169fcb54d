using BrassLine.Content.Characters;
using BrassLine.Content.Effects;
using BrassLine.Content.Rewards;
using BrassLine.Content.World;
using BrassLine.Engine.Runtime;

namespace BrassLine.Content;

/// <summary>
/// Registers everything the game finds by resource path. Each area of content registers its own: what cannot
/// change (painted pictures, table texts) once per process in <see cref="Shared"/>, what the game may change
/// (templates, materials) anew for every engine context.
/// </summary>
public static class ContentCatalog
{
    /// <summary>The immutable content that every game of the process shares, each piece built on first load.</summary>
    public static SharedResources Shared { get; } = new(
        RefDataContent.Shared()
            .Concat(CurrencyIcons.Shared())
            .Concat(Hud.HudSprites.Shared())
            .Concat(StaffContent.Shared())
            .Concat(Guide.GuideArt.Shared())
            .Concat(Sound.SoundContent.Shared()));

    public static void RegisterAll(ResourceRegistry registry)
    {
        registry.Shared = Shared;
        UiContent.Register(registry);
        WorldContent.Register(registry);
        CharacterContent.Register(registry);
        EffectsContent.Register(registry);
        Hud.HudContent.Register(registry);
        RewardsContent.Register(registry);
        StaffContent.Register(registry);
        Guide.GuideMarkerTemplates.Register(registry);
    }
}

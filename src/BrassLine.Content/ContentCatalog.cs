using BrassLine.Content.Characters;
using BrassLine.Content.Effects;
using BrassLine.Content.RefData;
using BrassLine.Content.Rewards;
using BrassLine.Content.Sound;
using BrassLine.Content.Staff;
using BrassLine.Content.Ui;
using BrassLine.Content.World;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Meta;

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
            .Concat(Achievements.AchievementArt.Shared())
            .Concat(Sound.SoundContent.Shared()));

    private static readonly HashSet<string> MusicPaths =
        [.. MusicThemes.ByWorld.Select(static t => LocalAssetMgr.basic_music + t.Name)];

    private static readonly HashSet<string> EffectPaths = [.. SoundNames.Effects.Select(static n => LocalAssetMgr.basic_music + n)];

    /// <summary>
    /// Paints the pictures and reads the tables on worker threads, while the window opens; one more worker paints
    /// first what every game shows in its first frames, in the order it is built: the ad overlay made with the first
    /// scene, the loading screen, then the offline window.
    /// </summary>
    public static Task WarmPicturesAndTables() => Task.WhenAll(
        Task.Run(PaintFirstWindows),
        Shared.WarmInBackground(static path => !MusicPaths.Contains(path) && !EffectPaths.Contains(path)));

    private static void PaintFirstWindows()
    {
        try
        {
            foreach (var path in Shared.Paths.Where(static p => p.StartsWith(Hud.HudSprites.PublisherAtlas, StringComparison.Ordinal)).ToArray())
                _ = Shared.Load<IImmutableResource>(path);
            _ = LoadingWindowLayout.Pictures();
            _ = OfflineWindowLayout.Pictures();
        }
        catch (Exception)
        {
            // A picture that cannot be painted fails again when its window is built, where it is reported.
        }
    }

    /// <summary>Makes the sound effects on worker threads, for a device that will play them; the music keeps to its own background load.</summary>
    public static Task WarmSoundEffects() => Shared.WarmInBackground(EffectPaths.Contains);

    public static void RegisterAll(ResourceRegistry registry)
    {
        registry.Shared = Shared;
        Lang.TextTables.UseUnlessChosen();
        UiContent.Register(registry);
        WorldContent.Register(registry);
        CharacterContent.Register(registry);
        EffectsContent.Register(registry);
        Hud.HudContent.Register(registry);
        RewardsContent.Register(registry);
        StaffContent.Register(registry);
        Guide.GuideMarkerTemplates.Register(registry);
        Goals.GoalsContent.Register(registry);
        Achievements.AchievementsContent.Register(registry);
    }
}

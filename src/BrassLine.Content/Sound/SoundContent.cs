using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;

namespace BrassLine.Content.Sound;

/// <summary>
/// Every sound the game makes, synthesised here on first load and shared by the whole process: the effects and one
/// music track per world, found under "Sound/" + name.
/// </summary>
public static class SoundContent
{
    public static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
        Builders().Select(static b => (LocalAssetMgr.basic_music + b.Name, (Func<IImmutableResource>)(() => b.Build())));

    /// <summary>Each sound's name and how it is made, effects first.</summary>
    public static IEnumerable<(string Name, Func<SoundClip> Build)> Builders() =>
        EffectRecipes.All.Select(static e => (e.Key, e.Value))
            .Concat(MusicThemes.ByWorld.Select(static t => (t.Name, (Func<SoundClip>)(() => MusicComposer.Render(t)))));
}

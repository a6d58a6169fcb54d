using BrassLine.Content;
using BrassLine.Engine.Audio;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Meta;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Meta;

/// <summary>A started game that has a (headless) sound device, its tracks already made so that they load at once.</summary>
public abstract class SoundTestBase : HudTestBase
{
    protected SoundTestBase()
    {
        for (var world = 0; world < SoundNames.WORLD_COUNT; world++)
            ContentCatalog.Shared.Load<SoundClip>(LocalAssetMgr.basic_music + SoundNames.Music(world));
        Context.Audio = Player;
    }

    protected HeadlessSoundPlayer Player { get; } = new();

    protected int Plays(string name) => Player.Played.Count(played => played == name);
}

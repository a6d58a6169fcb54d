/*
 * Plays the tutorial twice from fresh saves, once with a sound player attached and once without,
 * and compares how the two games end. GameProcess gives both runs the same random seed, so any
 * difference would come from the sound. The first run also checks that the expected sounds and
 * music were played and that no errors were logged.
 */
using BrassLine.Content;
using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Game.Tests.Playthrough;

/// <summary>The tutorial played with a sound device: the production line is heard, and hearing it changes nothing of the game.</summary>
public sealed class SoundPlaythroughTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-sound-").FullName;

    [Fact]
    public void The_tutorial_sounds_like_the_production_line_and_plays_out_as_it_does_silently()
    {
        ContentCatalog.Shared.Load<SoundClip>(LocalAssetMgr.basic_music + Music(0));
        var player = new HeadlessSoundPlayer();
        (double Cash, long Frames, int NextRandom) heard;
        using (var game = new GameProcess(Path.Combine(_folder, "save.db"), keepPlaying: false))
        {
            // Attached before the first frame is stepped, so that sounds are caught from the
            // start.
            game.Context.Audio = player;
            using var log = new LogCapture();
            game.RunUntil(() => game.Script.Stage == PlayStage.Done, 300f);
            // Taken inside the using block, because disposing the game resets the singletons that
            // Outcome reads.
            heard = Outcome(game);
            Assert.Empty(log.Messages(LogLevel.Error));
        }

        foreach (var sound in (string[])[PICK_UP, DROP, SHOT_LIGHT, HIT, CASH_LAND, COIN, PAY_IN, UNLOCK, LEVEL_UP, CLICK, WINDOW_OPEN, WINDOW_CLOSE])
            Assert.Contains(sound, player.Played);
        Assert.True(player.MusicVolume(Music(0)) > 0f);

        // The same game without a device: the sounds' own random numbers leave the game's alone.
        using var silent = new GameProcess(Path.Combine(_folder, "silent.db"), keepPlaying: false);
        // A separate save file makes this run begin as a new player too, not from the first run's
        // progress.
        silent.RunUntil(() => silent.Script.Stage == PlayStage.Done, 300f);
        Assert.Equal(heard, Outcome(silent));
    }

    /// <summary>
    /// The next random number shows whether both generators have reached the same point. Drawing it
    /// advances the generator, so call this once, at the end of a run.
    /// </summary>
    private static (double Cash, long Frames, int NextRandom) Outcome(GameProcess game) =>
        (CurrencyMgr.Instance.Cash, game.Context.Clock.FrameCount, game.Context.Random.Range(0, int.MaxValue));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

/*
 * Plays the tutorial twice from a new save, first with a recording sound player and then without
 * one, and compares how the two games end. The lambdas are queued as steps and assertions and only
 * do their work when Scene.Run executes them in order, so the locals player, log and heard carry
 * results from one step to a later one. The first process has to be closed before the second
 * starts, because Outcome reads whichever game is current through the CurrencyMgr singleton.
 */
using BrassLine.Content;
using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Game.Tests.Playthrough;

/// <summary>The tutorial played with a sound device: the production line is heard, and hearing it changes nothing of the game.</summary>
public sealed class SoundPlaythroughTests() : PlaythroughTestBase("brassline-sound-")
{
    [Fact]
    public void The_tutorial_sounds_like_the_production_line_and_plays_out_as_it_does_silently()
    {
        var player = new HeadlessSoundPlayer();
        LogCapture log = null!;
        (double Cash, long Frames, int NextRandom) heard = default;

        Scene.AddStep("make the first world's music", () => ContentCatalog.Shared.Load<SoundClip>(LocalAssetMgr.basic_music + Music(0)));
        Scene.AddStep("start a new game with a sound device", () =>
        {
            StartProcess(keepPlaying: false);
            // The player goes in after the process exists and before RunUntil advances it, so the
            // whole played tutorial is heard.
            Game.Context.Audio = player;
            log = new LogCapture();
        });
        Scene.AddStep("play the tutorial to its end", () =>
        {
            Game.RunUntil(() => Game.Script.Stage == PlayStage.Done, 300f);
            // Taken while the first process is still alive; after the quit step its balance, clock
            // and random numbers can no longer be read.
            heard = Outcome(Game);
        });
        Scene.AddAssert("no error was logged", () => Assert.Empty(log.Messages(LogLevel.Error)));
        Scene.AddStep("quit", () =>
        {
            log.Dispose();
            CloseProcess();
        });
        Scene.AddAssert("every sound of the production line was played and the music heard", () =>
        {
            // The cast gives the collection expression a type, which foreach cannot infer on its
            // own.
            foreach (var sound in (string[])[PICK_UP, DROP, SHOT_LIGHT, HIT, CASH_LAND, COIN, PAY_IN, UNLOCK, LEVEL_UP, CLICK, WINDOW_OPEN, WINDOW_CLOSE])
                Assert.Contains(sound, player.Played);
            Assert.True(player.MusicVolume(Music(0)) > 0f);
        });

        // The same game without a device: the sounds' own random numbers leave the game's alone.
        Scene.AddStep("play the same tutorial on a new save without a device", () =>
        {
            // The second run gets a save file of its own, so nothing the first run stored can
            // shift its outcome.
            StartProcess(keepPlaying: false, "silent.db");
            Game.RunUntil(() => Game.Script.Stage == PlayStage.Done, 300f);
        });
        Scene.AddAssert("it ends with the same balance, on the same frame, with the same random numbers", () => Assert.Equal(heard, Outcome(Game)));
        Scene.Run();
    }

    /// <summary>
    /// The random draw stands for the generator's state: had one run used more numbers than the
    /// other, the next draw would almost certainly differ. Drawing advances the generator, so call
    /// this once per run, at the end.
    /// </summary>
    private static (double Cash, long Frames, int NextRandom) Outcome(GameProcess game) =>
        (CurrencyMgr.Instance.Cash, game.Context.Clock.FrameCount, game.Context.Random.Range(0, int.MaxValue));
}

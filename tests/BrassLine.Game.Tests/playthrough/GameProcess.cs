using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Start;
using BrassLine.Storage;

// Whole-game runs span every subsystem, so they keep a folder of their own beside the source's.
namespace BrassLine.Game.Tests.Playthrough;

/// <summary>
/// One run of the game, as a new process would start it: a new engine context (so no singleton of an earlier
/// run) on the save file, the real content and the start scene, and the scripted player.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public const float Frame = 1 / 60f;

    public GameProcess(string savePath, bool keepPlaying)
    {
        Store = SqliteKeyValueStore.Open(savePath);
        Context = new EngineContext(seed: 1, Store);
        ContentCatalog.RegisterAll(Context.Resources);
        Launch = StartScene.Create();
        Script = new Engine.Scene.GameObject(nameof(PlayScript)).AddComponent<PlayScript>();
        Script.KeepPlaying = keepPlaying;
    }

    public IKeyValueStore Store { get; }

    public EngineContext Context { get; }

    public Launch Launch { get; }

    public PlayScript Script { get; }

    /// <summary>Runs frames, calling <paramref name="everyFrame"/> after each, until <paramref name="done"/> holds.</summary>
    public void RunUntil(Func<bool> done, float maxSeconds, Action? everyFrame = null)
    {
        var frames = (int)(maxSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (done())
                return;
            Assert.True(Script.Failure is null, "The scripted player failed: " + Script.Failure);
            Context.Step(Frame);
            everyFrame?.Invoke();
        }
        Assert.Fail($"Not done within {maxSeconds} s of game time; the script was at {Script.Stage}.");
    }

    public void Dispose()
    {
        Context.Dispose();
        Store.Dispose();
    }
}

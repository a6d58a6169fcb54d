using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Start;

namespace BrassLine.Game.Tests;

/// <summary>
/// A fresh game process for each test: a new engine context (with singletons and tables of its own) on an
/// in-memory store, all content registered, and the developer log of the test captured.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    /// <summary>The fixed frame time every test steps with.</summary>
    protected const float Frame = 1 / 60f;

    protected GameTestBase()
    {
        Context = new EngineContext(seed: 1, new MemoryKeyValueStore());
        ContentCatalog.RegisterAll(Context.Resources);
        Log = new LogCapture();
    }

    protected EngineContext Context { get; private set; }

    protected LogCapture Log { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="Frame"/> seconds.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Context.Step(Frame);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> have passed.</summary>
    protected void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="maxFrames"/>.</summary>
    protected int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
                return frame;
            Context.Step(Frame);
        }
        Assert.Fail($"The condition did not hold within {maxFrames} frames.");
        return maxFrames;
    }

    /// <summary>A scene of named steps whose waits run frames of this game.</summary>
    protected SceneSteps NewScene() => new(() => Context.Step(Frame));

    /// <summary>A finger's tap in the middle of the widget, then the frame that handles it.</summary>
    protected void Tap(Component widget)
    {
        WidgetTap.On(widget);
        Step();
    }

    /// <summary>
    /// What a game started again on the same save sees: a new process (a new context, so no singleton, window or
    /// scene object of the one before) on the store as it was left, the content registered again, then
    /// <paramref name="register"/> for what the test puts in its place.
    /// </summary>
    protected void Restart(Action<ResourceRegistry>? register = null)
    {
        var store = Context.Store;
        Context.Dispose();
        Context = new EngineContext(seed: 1, store);
        ContentCatalog.RegisterAll(Context.Resources);
        register?.Invoke(Context.Resources);
    }

    /// <summary>Loads the five reference tables the way start-up does, without starting the game.</summary>
    protected void LoadTables()
    {
        var handle = CoDelegator.StartRoutine(RefDataMgr.Instance.Init());
        StepUntil(() => handle.IsDone);
    }

    /// <summary>Builds the start scene and runs frames until the battle has started.</summary>
    protected Launch StartGame()
    {
        var launch = StartScene.Create();
        StepUntil(() => launch.LogicReady);
        return launch;
    }

    public virtual void Dispose()
    {
        Log.Dispose();
        Context.Dispose();
        GC.SuppressFinalize(this);
    }
}

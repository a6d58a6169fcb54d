using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App.Util;
using BrassLine.Game.Start;

namespace BrassLine.Game.Tests.Save;

/// <summary>
/// One run of the game on a store, as a new process would start it: a new engine context, the content and the
/// start scene, the wall clock at <paramref name="now"/>, run up to the battle and one frame into it.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float Frame = 1 / 60f;

    public GameSession(IKeyValueStore store, long now)
    {
        Context = new EngineContext(seed: 1, store);
        ContentCatalog.RegisterAll(Context.Resources);
        Log = new LogCapture();
        Clock = new Rewards.ManualClock(now);
        TimeMgr.Instance.Clock = Clock;
        var launch = StartScene.Create();
        for (var frame = 0; frame < 600 && !launch.LogicReady; frame++)
            Context.Step(Frame);
        Assert.True(launch.LogicReady);
        Context.Step(Frame);
    }

    public EngineContext Context { get; }

    public LogCapture Log { get; }

    public Rewards.ManualClock Clock { get; }

    /// <summary>Frames of the running game for <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Context.Step(Frame);
    }

    public void Dispose()
    {
        Log.Dispose();
        Context.Dispose();
    }
}

using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Autoplay;

namespace BrassLine.Bench.Headless;

/// <summary>A started game in the first world at full load (see <see cref="FullLoad"/>), stepped without a window.</summary>
public sealed class FullLoadGame : IDisposable
{
    public const float Frame = 1 / 60f;

    private FullLoadGame(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    public static FullLoadGame Start()
    {
        var store = new MemoryKeyValueStore();
        DemoSave.FullLoad(store);
        var game = new FullLoadGame(new EngineContext(seed: 1, store));
        ContentCatalog.RegisterAll(game.Context.Resources);
        var launch = StartScene.Create();
        while (!launch.LogicReady)
            game.Context.Step(Frame);
        FullLoad.Fill(game.Step);
        return game;
    }

    /// <summary>One frame as the benchmarks run it: the sale areas topped up, then the game's own step.</summary>
    public void TopUp() => FullLoad.TopUp();

    public void Step() => Context.Step(Frame);

    public void Dispose() => Context.Dispose();
}

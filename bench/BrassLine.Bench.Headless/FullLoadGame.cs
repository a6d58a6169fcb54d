using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Player;
using BrassLine.Game.World;

namespace BrassLine.Bench.Headless;

/// <summary>
/// A started game in the first world at full load: every nest at the top level with a full pile and a full
/// sale area, and a full bullet machine.
/// </summary>
public sealed class FullLoadGame : IDisposable
{
    public const float Frame = 1 / 60f;

    // The machine makes a bullet every couple of seconds; this is long enough to fill its stack of 40.
    private const int MachineFillFrames = 60 * 150;

    private FullLoadGame(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    public WorldView World => SceneMgr.Instance.curView!;

    public static FullLoadGame Start()
    {
        SingletonRegistry.ResetAll();
        var store = new MemoryKeyValueStore();
        DemoSave.FullLoad(store);
        var game = new FullLoadGame(new EngineContext(seed: 1, store));
        ContentCatalog.RegisterAll(game.Context.Resources);
        var launch = StartScene.Create();
        while (!launch.LogicReady)
            game.Context.Step(Frame);
        game.Fill();
        return game;
    }

    public void Step() => Context.Step(Frame);

    private void Fill()
    {
        var machine = World.bulletMachineView!;
        for (var i = 0; i < MachineFillFrames && machine.productList.Count < machine.productMaxNum; i++)
            Step();
        var carrier = PlayerMgr.Instance.MoveProxy!;
        foreach (var nest in World.nestViews)
        {
            var pile = nest.moneyCtrl!;
            pile.curCoin = nest.nestInfo!.GetCash();
            while (pile.moneyList.Count < MoneyCtrl.MAX_COUNT)
                pile.AddTargetCount();
            var area = nest.saleAreaView!;
            while (area.productList.Count < area.productPointList.Count)
            {
                var bullet = ObjectPool.Instance.Get("bullet", false)!.GetComponent<ProductView>()!;
                bullet.Transform.Position = area.Transform.Position;
                area.AddProduct(carrier, bullet);
            }
        }
        // Let the drops land and the first shots begin.
        for (var i = 0; i < 90; i++)
            Step();
    }

    /// <summary>What is loaded: nest levels, bundles on the piles, bullets in the sale areas and in the machine.</summary>
    public string Describe()
    {
        var nests = World.nestViews;
        return $"{nests.Count} nests at levels {nests.Min(n => n.nestInfo!.Lv)}-{nests.Max(n => n.nestInfo!.Lv)}, "
            + $"{nests.Sum(n => n.moneyCtrl!.moneyList.Count)} bundles, {nests.Sum(n => n.saleAreaView!.productList.Count)} bullets in sale areas, "
            + $"{World.bulletMachineView!.productList.Count} in the machine";
    }

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Context.Dispose();
    }
}

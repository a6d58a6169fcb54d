using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// The heaviest first world a player reaches, held there for the benchmarks: ten guns at the top level, five
/// workers on their rounds, every pile full, the sale areas topped up as fast as they fire, and the machine's
/// stack full. Start the game from <see cref="DemoSave.FullLoad"/>, then <see cref="Fill"/> it once the managers
/// are ready and <see cref="TopUp"/> it before every frame.
/// </summary>
public static class FullLoad
{
    /// <summary>Long enough for the machine to fill its stack while every sale area is kept full.</summary>
    private const int MACHINE_FILL_STEPS = 60 * 150;

    /// <summary>Lets the drops land and the first shots begin.</summary>
    private const int SETTLE_STEPS = 90;

    private static WorldView World => SceneMgr.Instance.curView!;

    /// <summary>Fills piles and sale areas, then runs <paramref name="step"/> until the machine's stack is full.</summary>
    public static void Fill(Action step)
    {
        foreach (var nest in World.nestViews)
        {
            var pile = nest.moneyCtrl!;
            pile.curCoin = nest.nestInfo!.GetCash();
            while (pile.moneyList.Count < MoneyCtrl.MAX_COUNT)
                pile.AddTargetCount();
        }
        var machine = World.bulletMachineView!;
        for (var i = 0; i < MACHINE_FILL_STEPS && machine.productList.Count < machine.productMaxNum; i++)
        {
            TopUp();
            step();
        }
        for (var i = 0; i < SETTLE_STEPS; i++)
        {
            TopUp();
            step();
        }
    }

    /// <summary>Puts a bullet in every empty slot of every sale area, as a quick carrier would.</summary>
    public static void TopUp()
    {
        var carrier = PlayerMgr.Instance.MoveProxy!;
        foreach (var nest in World.nestViews)
        {
            var area = nest.saleAreaView!;
            while (area.productList.Count < area.productPointList.Count)
            {
                var bullet = ObjectPool.Instance.Get("bullet", false)!.GetComponent<ProductView>()!;
                bullet.Transform.Position = area.Transform.Position;
                area.AddProduct(carrier, bullet);
            }
        }
    }

    /// <summary>What is loaded: nest levels, bundles on the piles, bullets in the sale areas and the machine, workers.</summary>
    public static string Describe()
    {
        var nests = World.nestViews;
        var workers = EngineContext.Current.Scene.FindObjectsOfType<HRAIProxy>().Count;
        return $"{nests.Count} nests at levels {nests.Min(n => n.nestInfo!.Lv)}-{nests.Max(n => n.nestInfo!.Lv)}, "
            + $"{nests.Sum(n => n.moneyCtrl!.moneyList.Count)} bundles, {nests.Sum(n => n.saleAreaView!.productList.Count)} bullets in sale areas, "
            + $"{World.bulletMachineView!.productList.Count} in the machine, {workers} workers";
    }
}

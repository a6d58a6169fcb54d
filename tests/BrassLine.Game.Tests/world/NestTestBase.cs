using System.Globalization;
using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>A started game in world 0 with helpers for nests, their piles and sale areas.</summary>
public abstract class NestTestBase : WorldTestBase
{
    protected static double Cash => CurrencyMgr.Instance.Cash;

    protected static double Coins => CurrencyMgr.Instance.ProductCoin;

    protected NestView Nest(int index) => World.nestViews[index];

    /// <summary>The record of gun <paramref name="number"/> of world 0, counted from 1 as the pads name them.</summary>
    protected static NestInfo Gun(int number) => NestMgr.Instance.GetGroup(0)!.GetInfo(number)!;

    /// <summary>Saves nest levels of world 0 (nest 1 first) so that the game starts with them.</summary>
    protected static void SaveNestLevels(params int[] levels)
    {
        for (var i = 0; i < levels.Length; i++)
            LocalSave.SetInt(string.Create(CultureInfo.InvariantCulture, $"0_Nest_{i + 1}_Lv"), levels[i]);
    }

    /// <summary>A bullet fresh from the pool, standing at <paramref name="at"/>.</summary>
    protected static ProductView NewBullet(Vector3 at)
    {
        var bullet = ObjectPool.Instance.Get("bullet", false)!.GetComponent<ProductView>()!;
        bullet.Transform.Position = at;
        return bullet;
    }

    /// <summary>Hands <paramref name="count"/> bullets to the nest's sale area as a carrier would.</summary>
    protected void Drop(NestView nest, int count)
    {
        var area = nest.saleAreaView!;
        for (var i = 0; i < count; i++)
            area.AddProduct(Carrier, NewBullet(area.Transform.Position + new Vector3(0f, 1f, -3f)));
    }

    /// <summary>Makes bundles worth <paramref name="price"/> each on the nest's pile and lets them land.</summary>
    protected List<MoneyShowProxy> LandBundles(NestView nest, double price, int count = 1)
    {
        var pile = nest.moneyCtrl!;
        pile.curCoin = price;
        for (var i = 0; i < count; i++)
            pile.AddTargetCount();
        StepSeconds(1f);
        return pile.moneyList.Select(m => m.GetComponent<MoneyShowProxy>()!).ToList();
    }

    /// <summary>The game time of every shot posted from now on, with its nest model.</summary>
    protected List<(double Time, object Model)> RecordShots()
    {
        var shots = new List<(double, object)>();
        Send.RegisterMsg(SendType.Shoot, args => shots.Add((Context.Clock.Time, args[0])));
        return shots;
    }
}

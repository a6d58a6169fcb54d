using System.Globalization;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.World;

namespace BrassLine.Game.Save;

/// <summary>
/// The keys of what quitting keeps beside the balances and levels: every nest's pile and tray, every machine's
/// stock, the running boosts' time left and the player's place. A save from before has none of them and starts as
/// a new session always did. The piles and trays are checked against the nest levels, so these come after them.
/// </summary>
public static class KeptIndex
{
    /// <summary>Nest records per world, numbered from 1.</summary>
    private const int NESTS_PER_WORLD = 10;

    public static IEnumerable<SavedValue> All(WorldTable worlds)
    {
        foreach (var world in worlds.Rows.Select(static w => w.Id))
        {
            for (var nest = 1; nest <= NESTS_PER_WORLD; nest++)
            {
                var (id, index) = (world, nest);
                var level = Key(NestInfo.NEST_LV_KEY, id, index);
                yield return new SavedRuns(Key(MoneyCtrl.PILE_KEY, id, index), MoneyCtrl.MAX_COUNT, s =>
                {
                    var prices = Prices(id, index, s, level);
                    return (coin, coins) => coins == MoneyCtrl.PLAIN_COINS ? prices.Contains(coin)
                        : coins == MoneyCtrl.BOOSTED_COINS && prices.Contains(coin / NestMgr.boostMul);
                }, "bundle");
                yield return new SavedRuns(Key(SaleAreaView.TRAY_KEY, id, index), SaleAreaView.TRAY_SLOTS, s =>
                {
                    var prices = Prices(id, index, s, level);
                    return (price, coins) => coins == SaleAreaView.PRODUCT_COIN_PER_BULLET && prices.Contains(price);
                }, "bullet");
            }
            yield return new SavedWhole(BulletMachineView.STOCK_KEY + world, 0, BulletMachineView.MAX_STOCK, 0);
        }
        foreach (var reward in TimedRewards.All)
            yield return new SavedAmount(NestMgr.TimeLeftKey(reward.Type), "0", reward.Duration);
        yield return new SavedPlace(PlayerPlace.KEY, worlds, SceneMgr.CUR_WORLD_KEY);
    }

    /// <summary>The bullet prices of the nest at every level it has had; none while it is locked.</summary>
    private static HashSet<double> Prices(int world, int index, IKeyValueStore store, string levelKey)
    {
        var level = store.TryGetInt(levelKey, out var lv) ? Math.Clamp(lv, 0, NestInfo.MAX_LV) : 0;
        return [.. Enumerable.Range(1, level).Select(l => NestInfo.BulletPrice(world, index, l))];
    }

    private static string Key(string pattern, params object[] parts) => string.Format(CultureInfo.InvariantCulture, pattern, parts);
}

/*
 * Checks the coin spray by stepping a started world frame by frame and reading the coin proxies
 * under the system canvas. A spray with scatter moves each coin in two legs, a burst onto a circle
 * and then a flight to the counter; with no scatter the coin goes straight to its target. Both
 * tests end by checking that landed coins go back to the pool.
 */
using System.Numerics;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Effects;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Effects;

public sealed class CoinSprayTests : NestTestBase
{
    private static List<FxCoinProxy> FlyingCoins() =>
        UIRootTwoD.Instance!.systemCanvas!.GameObject.GetComponentsInChildren<FxCoinProxy>();

    [Fact]
    public void Spray_bursts_each_coin_onto_its_circle_then_flies_it_to_the_counter_at_ten_units_a_second()
    {
        StartWorld();
        var start = new Vector3(-1f, -2f, 100f);
        var counter = start + new Vector3(3f, 4f, 0f);
        GainCoinCtrl.Instance.ShowFlyEffect(start, counter, 15, 0.75f, "Coin05");

        var coins = FlyingCoins();
        Assert.Equal(15, coins.Count);
        foreach (var coin in coins)
        {
            Assert.Equal(0.75f, Vector3.Distance(start, coin.flyPos), 4);
            Assert.Equal(start.Z, coin.flyPos.Z);
            Assert.Equal(0.375f, coin.Move!.Duration, 4);
            Assert.Equal("Coin05", coin.imgCoin!.Sprite!.Name);
        }

        // The burst lasts 0.375 s, or 22.5 frames of 1/60 s: after 22 frames the burst move is
        // still in place, and the next frame swaps in the final flight.
        Step(22);
        Assert.All(coins, coin => Assert.Equal(0.375f, coin.Move!.Duration, 4));
        Step();
        foreach (var coin in coins)
        {
            // The final flight starts from the burst's end in the frame the burst completes.
            Assert.Equal(Vector3.Distance(coin.flyPos, counter) / 10f, coin.Move!.Duration, 4);
            Assert.True(Vector3.Distance(coin.flyPos, coin.Transform.Position) <= 10f * Frame);
        }

        // The counter is 5 units from the start (3, 4), so the farthest coin has at most 5.75
        // units to go, 0.575 s at ten units a second.
        StepSeconds(0.6f);
        Assert.All(coins, coin => Assert.Contains(coin.GameObject, ObjectPool.Instance.poolDic["FxFly(Clone)"]));
        Assert.All(coins, coin => Assert.True(Vector3.Distance(counter, coin.Transform.Position) < 1e-3f));
    }

    [Fact]
    public void Single_coin_without_scatter_leaves_at_once_and_reuses_the_pool()
    {
        StartWorld();
        var start = new Vector3(0f, 0f, 100f);
        var target = start + new Vector3(0f, 2f, 0f);
        GainCoinCtrl.Instance.ShowFlyEffect(start, target, 1, 0f, "productcoin");
        var coin = Assert.Single(FlyingCoins());
        Assert.Equal(start, coin.flyPos);
        Assert.Equal("productcoin", coin.imgCoin!.Sprite!.Name);

        Step();
        Assert.Equal(0.2f, coin.Move!.Duration, 4);
        StepSeconds(0.25f);
        Assert.False(coin.GameObject.ActiveSelf);

        GainCoinCtrl.Instance.ShowFlyEffect(start, target, 1, 0f, "Coin05");
        // The same object coming back shows the pool was used, so its sprite must be set again on
        // each flight.
        Assert.Same(coin, Assert.Single(FlyingCoins()));
        Assert.Equal("Coin05", coin.imgCoin!.Sprite!.Name);
    }
}

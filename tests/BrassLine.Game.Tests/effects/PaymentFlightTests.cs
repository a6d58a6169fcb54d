/*
 * Checks the coins that fly from a HUD counter to a pad when the player pays. The first test goes
 * through the nest's own pay tick, which also takes the cash; the second calls the currency
 * manager's flight directly, which is display alone. Expected targets are found by projecting the
 * pad's world position onto the system canvas.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Effects;

public sealed class PaymentFlightTests : NestTestBase
{
    private static List<FxCoinProxy> FlyingCoins() =>
        UIRootTwoD.Instance!.systemCanvas!.GameObject.GetComponentsInChildren<FxCoinProxy>();

    /// <summary>
    /// The projection gives a point local to the canvas, and TransformPoint carries it into the
    /// space where coin positions are kept, so the two can be compared.
    /// </summary>
    private static Vector3 CanvasPointOf(Vector3 world) =>
        UIRootTwoD.Instance!.systemCanvas!.TransformPoint(ToolMgr.WorldPosToUI(world, Camera.Main!));

    [Fact]
    public void Every_tick_into_a_pad_flies_one_coin_from_the_cash_counter_to_the_pad()
    {
        StartWorld();
        var hud = BaseWindowWrapper<BattleWindow>.Instance!;
        // Two ticks with no frame between them: both coins are still at the counter when read, and
        // 80 of the 400 cash is gone, 40 a tick.
        Nest(0).AreaCheck();
        Nest(0).AreaCheck();

        var coins = FlyingCoins();
        Assert.Equal(2, coins.Count);
        Assert.Equal(320, Cash);
        var pad = CanvasPointOf(Nest(0).Transform.Position);
        foreach (var coin in coins)
        {
            Assert.Equal(hud.imgCash!.Transform.Position, coin.spawnPos);
            Assert.True(Vector3.Distance(pad, coin.targetPos) < 1e-3f);
            Assert.Equal(coin.spawnPos, coin.flyPos);
            Assert.Equal("Coin05", coin.imgCoin!.Sprite!.Name);
        }
        // Flight time is distance over ten units a second, with 0.05 s to spare for whole frames.
        StepSeconds(Vector3.Distance(coins[0].spawnPos, pad) / 10f + 0.05f);
        Assert.All(coins, coin => Assert.False(coin.GameObject.ActiveSelf));
    }

    [Fact]
    public void Product_coin_payments_fly_from_the_product_coin_counter()
    {
        StartWorld();
        var hud = BaseWindowWrapper<BattleWindow>.Instance!;
        var pad = World.hrAreaView!.Transform.Position;
        CurrencyMgr.Instance.ShowFlyCash(pad, CurrencyType.ProductCoin);

        var coin = Assert.Single(FlyingCoins());
        Assert.Equal(hud.imgProductCoin!.Transform.Position, coin.spawnPos);
        Assert.True(Vector3.Distance(CanvasPointOf(pad), coin.targetPos) < 1e-3f);
        Assert.Equal("productcoin", coin.imgCoin!.Sprite!.Name);
        // The flight moves no money: the cash is still the starting 400.
        Assert.Equal(400, Cash);
    }
}

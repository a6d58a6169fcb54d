using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Effects;

/// <summary>The coin that flies from a HUD counter to the pad being paid into, at every tick of a payment.</summary>
public sealed class PaymentFlight : IPaymentEffect
{
    /// <summary>
    /// One icon, without scatter, from the counter of <paramref name="type"/> (product coins, else cash) to where
    /// <paramref name="worldPos"/> shows on the system canvas. Without a HUD or a camera nothing flies.
    /// </summary>
    public void Fly(Vector3 worldPos, CurrencyType type, string iconName)
    {
        var hud = BaseWindowWrapper<BattleWindow>.Instance;
        var counter = type == CurrencyType.ProductCoin ? hud?.imgProductCoin : hud?.imgCash;
        if (counter is null || Camera.Main is not { } camera || UIRootTwoD.Instance?.systemCanvas is not { } canvas)
            return;
        var end = canvas.TransformPoint(ToolMgr.WorldPosToUI(worldPos, camera));
        GainCoinCtrl.Instance.ShowFlyEffect(counter.Transform.Position, end, 1, 0f, iconName);
    }
}

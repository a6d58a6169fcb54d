using System.Numerics;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>The spray of 15 coins that carries a paid reward from its window to the HUD's balance icons.</summary>
public static class RewardCoins
{
    public const int COUNT = 15;

    public static void FlyToCash(Vector3 from, float radius) =>
        Fly(from, BaseWindowWrapper<BattleWindow>.Instance?.imgCash, radius, CurrencyMgr.CASH_ICON);

    public static void FlyToProductCoin(Vector3 from, float radius) =>
        Fly(from, BaseWindowWrapper<BattleWindow>.Instance?.imgProductCoin, radius, CurrencyMgr.PRODUCT_COIN_ICON);

    // Without a HUD there is no counter to fly to; the balance has been credited all the same.
    private static void Fly(Vector3 from, Image? target, float radius, string icon)
    {
        if (target is not null)
            GainCoinCtrl.Instance.ShowFlyEffect(from, target.Transform.Position, COUNT, radius, icon);
    }
}

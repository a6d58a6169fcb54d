using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// The cheapest purchase the player can pay for in full now, in the shown world: a gun to buy or to level, the
/// machine's next level, a staff area or one of its upgrades, the way into the next world. Amounts of both
/// currencies are compared as they stand; a tie goes to the nearer pad.
/// </summary>
public static class PurchaseHint
{
    public static GuideTarget? Cheapest(WorldView world, Vector3 from)
    {
        var pick = new Pick(from);
        foreach (var nest in world.nestViews)
        {
            if (nest.nestInfo is not { } info || info.IsLock())
                continue;
            if (!info.IsUnlock())
                pick.Offer(nest.Transform, info.GetUnlockCost() - info.CurCash, CurrencyType.Cash);
            else if (info.Lv < NestView.MAX_LEVEL)
                pick.Offer(nest.nestUI?.upgradeTr, info.GetUpgradeCost() - info.CurCash, CurrencyType.Cash);
        }
        if (world.bulletMachineView is { bulletMachineUi: { IsMax: false } machine } line)
            pick.Offer(line.upgradeProxy?.Transform, machine.GetUpgradeCost() - machine.CurCash, CurrencyType.Cash);
        OfferArea(world.hrAreaView, world.hrAreaView?.hrInfo, ref pick);
        OfferArea(world.managerAreaView, world.managerAreaView?.managerInfo, ref pick);
        if (world.HasPaidGate && world.nextTransform is { } next && !next.GameObject.CompareTag(Tags.NEXT))
            pick.Offer(next, world.totalCost - world.CurCash, CurrencyType.Cash);
        return pick.Pad is { } pad ? TutorialGuide.At(pad, null) : null;
    }

    /// <summary>A staff area: its own price until it is bought, then its cheapest upgrade that can be bought.</summary>
    private static void OfferArea<TType, TData>(StaffAreaView? area, UpgradeAreaData<TType, TData>? record, ref Pick pick)
        where TType : struct, Enum
        where TData : BaseUpgradeData
    {
        if (area is null || record is null)
            return;
        if (!record.IsUnlock())
        {
            pick.Offer(area.Transform, record.GetUnlockCost() - record.CurCash, CurrencyType.ProductCoin);
            return;
        }
        // A free stat (the first worker) is the cheapest of all; it still has to be taken.
        if (record.CheapestBuyableCost() is { } cheapest)
            pick.Offer(area.Transform, Math.Max(cheapest, double.Epsilon), CurrencyType.ProductCoin);
    }

    private static double Balance(CurrencyType currency) =>
        currency == CurrencyType.Cash ? CurrencyMgr.Instance.Cash : CurrencyMgr.Instance.ProductCoin;

    /// <summary>The best offer so far: the lowest price the wallet pays in full, the nearer pad on a tie.</summary>
    private struct Pick(Vector3 from)
    {
        public Transform? Pad { get; private set; }

        private double bestPrice;

        public void Offer(Transform? pad, double price, CurrencyType currency)
        {
            if (pad is null || !pad.GameObject.ActiveInHierarchy || price <= 0 || price > Balance(currency))
                return;
            if (Pad is not { } best || price < bestPrice
                || (price == bestPrice && Vector3.DistanceSquared(pad.Position, from) < Vector3.DistanceSquared(best.Position, from)))
                (Pad, bestPrice) = (pad, price);
        }
    }
}

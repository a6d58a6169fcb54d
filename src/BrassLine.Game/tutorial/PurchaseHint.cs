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
        (Transform Pad, double Price)? best = null;
        void Offer(Transform? pad, double price, CurrencyType currency)
        {
            if (pad is null || !pad.GameObject.ActiveInHierarchy || price <= 0 || price > Balance(currency))
                return;
            if (best is not { } b || price < b.Price
                || (price == b.Price && Vector3.DistanceSquared(pad.Position, from) < Vector3.DistanceSquared(b.Pad.Position, from)))
                best = (pad, price);
        }

        foreach (var nest in world.nestViews)
        {
            if (nest.nestInfo is not { } info || info.IsLock())
                continue;
            if (!info.IsUnlock())
                Offer(nest.Transform, info.GetUnlockCost() - info.CurCash, CurrencyType.Cash);
            else if (info.Lv < NestView.MAX_LEVEL)
                Offer(nest.nestUI?.upgradeTr, info.GetUpgradeCost() - info.CurCash, CurrencyType.Cash);
        }
        if (world.bulletMachineView is { bulletMachineUi: { IsMax: false } machine } line)
            Offer(line.upgradeProxy?.Transform, machine.GetUpgradeCost() - machine.CurCash, CurrencyType.Cash);
        OfferArea(world.hrAreaView, world.hrAreaView?.hrInfo, Offer);
        OfferArea(world.managerAreaView, world.managerAreaView?.managerInfo, Offer);
        if (world.worldID == 0 && world.nextTransform is { } next && !next.GameObject.CompareTag(Tags.NEXT))
            Offer(next, WorldView.next_value - world.CurCash, CurrencyType.Cash);
        return best is { } found ? TutorialGuide.At(found.Pad, null) : null;
    }

    /// <summary>A staff area: its own price until it is bought, then its cheapest upgrade that can be bought.</summary>
    private static void OfferArea<TType, TData>(StaffAreaView? area, UpgradeAreaData<TType, TData>? record, Action<Transform?, double, CurrencyType> offer)
        where TType : struct, Enum
        where TData : BaseUpgradeData
    {
        if (area is null || record is null)
            return;
        if (!record.IsUnlock())
        {
            offer(area.Transform, record.GetUnlockCost() - record.CurCash, CurrencyType.ProductCoin);
            return;
        }
        var prices = record.Buyable.Select(static d => d.curCost).ToList();
        // A free stat (the first worker) is the cheapest of all; it still has to be taken.
        if (prices.Count > 0)
            offer(area.Transform, Math.Max(prices.Min(), double.Epsilon), CurrencyType.ProductCoin);
    }

    private static double Balance(CurrencyType currency) =>
        currency == CurrencyType.Cash ? CurrencyMgr.Instance.Cash : CurrencyMgr.Instance.ProductCoin;
}

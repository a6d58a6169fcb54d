using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Meta;

namespace BrassLine.Game.World;

/// <summary>The one pay-in tick of every lock and upgrade pad; the pads differ only in record, currency and labels.</summary>
public static class PayIn
{
    /// <summary>What one tick takes: never more than the player owns, the pad's step, nor what is still missing.</summary>
    public static double CountCost(double totalCost, double perAddCash, double curCash, CurrencyType type)
    {
        var balance = type switch
        {
            CurrencyType.ProductCoin => CurrencyMgr.Instance.ProductCoin,
            CurrencyType.Cash => CurrencyMgr.Instance.Cash,
            _ => 0,
        };
        return Math.Min(balance, Math.Min(perAddCash, totalCost - curCash));
    }

    /// <summary>
    /// Whether the player walked onto the pad. A pad that appears under a standing player (a reveal after a
    /// purchase, a world switch, a restart) did not have them walk on: it takes nothing until they have stepped
    /// off and on again.
    /// </summary>
    public static bool SteppedOn(AreaTriggerProxy? pad, Transform body) => pad is null || !pad.FoundHere(body);

    /// <summary>
    /// Pays one tick into <paramref name="record"/> and takes it from the balance, then lets the pad
    /// <paramref name="refresh"/> its labels and flies the coin to <paramref name="flyTo"/>. Nothing when
    /// nothing is missing or there is nothing to pay with.
    /// </summary>
    public static void Tick(IPayInRecord record, double totalCost, double perAddCash, CurrencyType type, Vector3 flyTo, Action refresh)
    {
        var amount = CountCost(totalCost, perAddCash, record.CurCash, type);
        if (amount <= 0)
            return;
        // The amount leaves the balance and reaches the pad in one commit, with the level it buys, what that
        // unlocks and the tutorial step it moves.
        using (LocalSave.Batch())
        {
            record.AddCash(amount);
            if (type == CurrencyType.ProductCoin)
                CurrencyMgr.Instance.AddProductCoin(-amount);
            else
                CurrencyMgr.Instance.AddCoin(-amount);
        }
        refresh();
        CurrencyMgr.Instance.ShowFlyCash(flyTo, type);
        SoundMgr.Play(SoundNames.PAY_IN);
    }
}

using System.Globalization;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Save;

/// <summary>
/// The amount paid into a pad, against the price of the step it pays for. Paying in stops at the price and the
/// step is bought at once, so an amount at or above the price (or any amount where nothing is left to buy) was left
/// by a purchase whose level stands: it becomes 0, and the pad takes payments again. A gate, bought by its amount
/// alone, is paid at its price and holds no more.
/// </summary>
/// <param name="price">The price of the step the pad pays for now, from the store; null when nothing is left to buy.</param>
public sealed class SavedPaidIn(string key, Func<IKeyValueStore, double?> price, bool paidAtPrice = false) : SavedValue(key)
{
    public override void Check(IKeyValueStore store)
    {
        if (!store.TryGetString(key, out var text) || !StoredNumber.TryParse(text, out var paid) || paid <= 0)
            return;
        var due = price(store);
        if (due is null)
        {
            MendText(store, Quoted(text), "is paid into a pad with nothing left to buy", "0");
        }
        else if (paidAtPrice ? paid > due : paid >= due)
        {
            var used = paidAtPrice ? StoredNumber.Format(due.Value) : "0";
            MendText(store, Quoted(text), string.Create(CultureInfo.InvariantCulture, $"is {(paidAtPrice ? "above" : "at or above")} the price of its step, {StoredNumber.Format(due.Value)}"), used);
        }
    }
}

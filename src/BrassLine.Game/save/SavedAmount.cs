using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Save;

/// <summary>
/// Cash, product coins, a paid-in amount or seconds left: text of a finite number of at least 0, and at most
/// <paramref name="max"/> when there is one. Text that is no finite number reads as 0, as its owner reads it; a
/// negative amount becomes 0 and one above the most that most; an entry of another kind becomes the default.
/// </summary>
public sealed class SavedAmount(string key, string defaultText, double? max = null) : SavedValue(key)
{
    public string defaultText { get; } = defaultText;

    public override void Check(IKeyValueStore store)
    {
        if (store.TryGetString(key, out var text))
        {
            if (!StoredNumber.TryParse(text, out var amount))
                Replace(store, Quoted(text), "is not a finite number", "0");
            else if (amount < 0)
                Replace(store, Quoted(text), "is below 0", "0");
            else if (amount > max)
                Replace(store, Quoted(text), $"is above {StoredNumber.Format(max.Value)}", StoredNumber.Format(max.Value));
            return;
        }
        if (store.HasKey(key))
            Replace(store, Describe(store), "is not text", defaultText);
    }

    private void Replace(IKeyValueStore store, string found, string why, string used)
    {
        store.SetString(key, used);
        Replaced(found, why, used);
    }
}

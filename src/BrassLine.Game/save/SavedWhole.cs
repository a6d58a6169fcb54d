using System.Globalization;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Save;

/// <summary>
/// A level, step, count or setting: a stored integer from <see cref="min"/> to <see cref="max"/>. A value outside,
/// also one wider than 32 bits, becomes the nearest end, or the default for an owner that reads any such value as
/// its default (<see cref="outsideIsDefault"/>); an entry of another kind becomes the owner's default.
/// </summary>
public sealed class SavedWhole(string key, int min, int max, int defaultValue, bool outsideIsDefault = false) : SavedValue(key)
{
    public int min { get; } = min;
    public int max { get; } = max;
    public int defaultValue { get; } = defaultValue;
    public bool outsideIsDefault { get; } = outsideIsDefault;

    public override void Check(IKeyValueStore store)
    {
        if (store.TryGetInt64(key, out var stored))
        {
            if (stored >= min && stored <= max)
                return;
            var used = outsideIsDefault ? defaultValue : (int)Math.Clamp(stored, min, max);
            store.SetInt(key, used);
            var why = stored is < int.MinValue or > int.MaxValue ? "is wider than 32 bits" : $"is outside {min}..{max}";
            Replaced(stored.ToString(CultureInfo.InvariantCulture), why, used.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!store.HasKey(key))
            return;
        var found = Describe(store);
        store.SetInt(key, defaultValue);
        Replaced(found, "is not a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
    }
}

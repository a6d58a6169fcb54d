using System.Globalization;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Save;

/// <summary>
/// A level that can only be bought once something else is: a nest after the one before it, a worker or player
/// upgrade in an open area, the workers' speed and capacity after the first hire. Such a level without what it
/// needs was not bought in play: it becomes 0.
/// </summary>
/// <param name="needs">Whether what the level needs is there, read from the store.</param>
/// <param name="what">What the level needs, in words for the log.</param>
public sealed class SavedPrerequisite(string key, Func<IKeyValueStore, bool> needs, string what) : SavedValue(key)
{
    public override void Check(IKeyValueStore store)
    {
        if (!store.TryGetInt(key, out var level) || level <= 0 || needs(store))
            return;
        store.SetInt(key, 0);
        Replaced(level.ToString(CultureInfo.InvariantCulture), $"could not have been bought without {what}", "0");
    }
}

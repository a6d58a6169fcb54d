using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App.RefData;

/// <summary>A record class with its own cache of records by integer key, filled once at start-up.</summary>
public abstract class RefBase<T> : RefBase where T : RefBase<T>, new()
{
    private static readonly ContextLocal<Dictionary<int, T>> Records = new();

    /// <summary>The running game's records by key; every engine context loads its own.</summary>
    public static Dictionary<int, T> cacheMap => Records.Value ?? (Records.Value = []);

    /// <summary>The record, or nothing after logging the key error.</summary>
    public static T? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var record))
            return record;
        DevLog.Error("error " + typeof(T).Name + " key:" + key.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}

using System.Globalization;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Save;

/// <summary>
/// A time stamp: text of whole Unix seconds, 0 for "never". Text that is no 64-bit integer, and a stamp below 0,
/// become "0". A stamp in the future is kept: only the clock can tell, and time away treats it as none.
/// </summary>
public sealed class SavedStamp(string key) : SavedValue(key)
{
    public const string NEVER = "0";

    public override void Check(IKeyValueStore store)
    {
        string found, why;
        if (store.TryGetString(key, out var text))
        {
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stamp))
                (found, why) = (Quoted(text), "is not a time stamp");
            else if (stamp < 0)
                (found, why) = (Quoted(text), "is before 1970");
            else
                return;
        }
        else if (store.HasKey(key))
        {
            (found, why) = (Describe(store), "is not text");
        }
        else
        {
            return;
        }
        store.SetString(key, NEVER);
        Replaced(found, why, Quoted(NEVER));
    }
}

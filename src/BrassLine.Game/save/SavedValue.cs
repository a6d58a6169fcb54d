using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Save;

/// <summary>
/// One key of the save and what it may hold. <see cref="Check"/> replaces a value the game could not have written
/// (out of range, not finite, of another kind) by the nearest valid one or the owner's default, writes that back
/// and says so once in the log, so the owner reads only what it could have written itself.
/// </summary>
public abstract class SavedValue(string key)
{
    public string key { get; } = key;

    /// <summary>Leaves a missing or valid value alone; mends anything else.</summary>
    public abstract void Check(IKeyValueStore store);

    protected void Replaced(string found, string why, string used) =>
        DevLog.Warning($"Saved \"{key}\" = {found} {why}; using {used}.");

    /// <summary>Writes the text <paramref name="used"/> in place of what was <paramref name="found"/>, and says so.</summary>
    protected void MendText(IKeyValueStore store, string found, string why, string used)
    {
        store.SetString(key, used);
        Replaced(found, why, Quoted(used));
    }

    /// <summary>How an entry of the wrong kind shows in the log.</summary>
    protected string Describe(IKeyValueStore store)
    {
        if (store.TryGetString(key, out var text))
            return Quoted(text);
        if (store.TryGetFloat(key, out var number))
            return number.ToString("R", CultureInfo.InvariantCulture);
        return store.TryGetInt64(key, out var whole) ? whole.ToString(CultureInfo.InvariantCulture) : "?";
    }

    /// <summary>Longest text a warning quotes whole; a longer value is named by its length and its start.</summary>
    public const int QUOTED_LENGTH = 64;

    protected static string Quoted(string text) => text.Length <= QUOTED_LENGTH
        ? "\"" + text + "\""
        : string.Create(CultureInfo.InvariantCulture, $"\"{text[..QUOTED_LENGTH]}...\" ({text.Length} characters)");
}

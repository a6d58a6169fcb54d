using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Lang;

/// <summary>
/// Where the game takes every text a player reads: the table of the game's language, one per engine context (games
/// side by side may speak different languages). The developer's log keeps to <see cref="English"/>.
/// </summary>
public static class Texts
{
    private static readonly ContextLocal<StringTable> Held = new();

    private static StringTable? english;

    /// <summary>The English table, which every other falls back to; set by the content at start-up.</summary>
    public static StringTable English
    {
        get => english ?? throw new InvalidOperationException("No text table is loaded.");
        set => english = value;
    }

    public static bool HasEnglish => english is not null;

    /// <summary>The table of this game's language: English until one is chosen.</summary>
    public static StringTable Current => Held.Peek() ?? English;

    public static Language Language => Current.Language;

    /// <summary>Whether this game's language has been set.</summary>
    public static bool IsChosen => Held.Peek() is not null;

    /// <summary>Makes <paramref name="table"/> this game's language.</summary>
    public static void Use(StringTable table) => Held.Value = table;

    public static string Get(string id) => Current.Get(id);

    public static string Format(string id, params object?[] args) => Current.Format(id, args);

    public static string Plural(string id, double count, params object?[] args) => Current.Plural(id, count, args);
}

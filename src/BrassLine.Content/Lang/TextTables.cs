using System.Collections.Concurrent;
using BrassLine.Game.Lang;

namespace BrassLine.Content.Lang;

/// <summary>
/// The text tables of every language, shipped as text embedded in this assembly ("Lang/tables/en.txt" ...). Each is read
/// once per process on first use; the others fall back to English for a text they lack.
/// </summary>
public static class TextTables
{
    private static readonly ConcurrentDictionary<string, Lazy<StringTable>> Read = new(StringComparer.Ordinal);

    public static StringTable English => For(Language.English);

    public static StringTable For(Language language) =>
        Read.GetOrAdd(language.Code, code => new Lazy<StringTable>(() => Parse(language))).Value;

    /// <summary>The table's text as shipped.</summary>
    public static string Source(Language language)
    {
        using var stream = typeof(TextTables).Assembly.GetManifestResourceStream("text/" + language.Code)
            ?? throw new InvalidOperationException($"The text table {language.Code} is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Makes <paramref name="language"/> the language of the current engine context's game.</summary>
    public static void Use(Language language)
    {
        if (!Texts.HasEnglish)
            Texts.English = English;
        Texts.Use(For(language));
    }

    /// <summary>A game whose language nobody chose plays in English.</summary>
    internal static void UseUnlessChosen()
    {
        if (!Texts.HasEnglish)
            Texts.English = English;
        if (!Texts.IsChosen)
            Texts.Use(English);
    }

    private static StringTable Parse(Language language) =>
        StringTable.Parse(language, Source(language), language == Language.English ? null : English);
}

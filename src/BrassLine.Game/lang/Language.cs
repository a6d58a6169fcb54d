namespace BrassLine.Game.Lang;

/// <summary>
/// A language the game is written in: its code (as --lang and the save take it), its own name (as the pause menu
/// shows it), its plural rule and the script its fonts need.
/// </summary>
public sealed class Language
{
    public static readonly Language English = new("en", "English", PluralRules.OneForOne, Script.Latin);

    /// <summary>Every language, in the order the pause menu steps through them.</summary>
    public static readonly IReadOnlyList<Language> All =
    [
        English,
        new("de", "Deutsch", PluralRules.OneForOne, Script.Latin),
        new("fr", "Français", PluralRules.OneForZeroAndOne, Script.Latin),
        new("es", "Español", PluralRules.OneForOne, Script.Latin),
        new("pt-BR", "Português (BR)", PluralRules.OneForZeroAndOne, Script.Latin),
        new("ru", "Русский", PluralRules.Russian, Script.Cyrillic),
        new("zh-CN", "简体中文", PluralRules.NoPlural, Script.Chinese),
        new("ja", "日本語", PluralRules.NoPlural, Script.Japanese),
    ];

    private Language(string code, string name, Func<double, PluralCategory> plural, Script script)
    {
        Code = code;
        Name = name;
        Plural = plural;
        Script = script;
    }

    public string Code { get; }

    /// <summary>The language's name in itself.</summary>
    public string Name { get; }

    public Func<double, PluralCategory> Plural { get; }

    public Script Script { get; }

    /// <summary>The codes, as an unknown one is answered with.</summary>
    public static string Codes => string.Join(", ", All.Select(static l => l.Code));

    public override string ToString() => Code;

    /// <summary>The language of exactly this code (any case); none for an unknown one.</summary>
    public static Language? Find(string? code) =>
        All.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The language of a system locale, written as POSIX ("de_DE.UTF-8", "pt_BR", "C") or BCP 47 ("de-AT", "zh-Hans-CN")
    /// names it; none when the game is not written in it. Any Portuguese reads as Brazilian and any Chinese as
    /// Simplified, the closest the game has.
    /// </summary>
    public static Language? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return null;
        var name = locale.Split('.', '@')[0].Replace('_', '-');
        var primary = name.Split('-')[0].ToLowerInvariant();
        return primary switch
        {
            "pt" => Find("pt-BR"),
            "zh" => Find("zh-CN"),
            "c" or "posix" => null,
            _ => Find(primary),
        };
    }
}

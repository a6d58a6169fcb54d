using System.Globalization;
using System.Text;

namespace BrassLine.Game.Lang;

/// <summary>
/// Every text of one language by its id. The table's text has a row per text, "id", a tab and the text; "\n" in a
/// text is a line break, "#" starts a comment line. A counted text has a row per form of its language, "id[one]",
/// "id[few]", "id[many]", "id[other]". "{0}", "{1}" ... stand for the numbers and names filled in, already written
/// in the game's own number format (1.1K, 120aa), so that each language puts them where its words want them.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly StringTable? fallback;

    private StringTable(Language language, StringTable? fallback)
    {
        Language = language;
        this.fallback = fallback;
    }

    public Language Language { get; }

    /// <summary>The rows' keys: an id, or an id with its form ("goal.hire[few]").</summary>
    public IEnumerable<string> Keys => texts.Keys;

    /// <summary>The row of a key as written; none when the table lacks it.</summary>
    public string? Row(string key) => texts.GetValueOrDefault(key);

    /// <summary>
    /// Reads a table. A text the table lacks comes from <paramref name="fallback"/> (English), else shows as its id,
    /// so a gap is seen rather than crashing; the tests hold every table to the English one.
    /// </summary>
    public static StringTable Parse(Language language, string text, StringTable? fallback = null)
    {
        var table = new StringTable(language, fallback);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#')
                continue;
            var tab = line.IndexOf('\t');
            if (tab <= 0)
                throw new FormatException($"Text table {language.Code}: no tab in \"{line}\".");
            var key = line[..tab];
            if (!table.texts.TryAdd(key, Unescape(line[(tab + 1)..])))
                throw new FormatException($"Text table {language.Code}: \"{key}\" is given twice.");
        }
        return table;
    }

    /// <summary>The text of <paramref name="id"/>.</summary>
    public string Get(string id) => texts.TryGetValue(id, out var text) ? text : fallback?.Get(id) ?? id;

    /// <summary>The text of <paramref name="id"/> with its placeholders filled.</summary>
    public string Format(string id, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(id), args);

    /// <summary>
    /// The form of <paramref name="id"/> that <paramref name="count"/> takes in this language, with its placeholders
    /// filled ("{0}" is usually the count, written by the caller); a form the table lacks reads as "other".
    /// </summary>
    public string Plural(string id, double count, params object?[] args)
    {
        var form = Form(id, Language.Plural(count)) ?? Form(id, PluralCategory.Other);
        return form is null
            ? fallback?.Plural(id, count, args) ?? id
            : string.Format(CultureInfo.InvariantCulture, form, args);
    }

    /// <summary>The key of a form of a counted text.</summary>
    public static string FormKey(string id, PluralCategory form) => id + "[" + form.ToString().ToLowerInvariant() + "]";

    private string? Form(string id, PluralCategory form) => texts.GetValueOrDefault(FormKey(id, form));

    private static string Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                sb.Append(text[++i] switch { 'n' => '\n', 't' => '\t', var c => c });
                continue;
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }
}

using System.Text.RegularExpressions;
using BrassLine.Content.Lang;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Tests.Lang;

/// <summary>
/// Every language's table holds the English one's ids, no more and no fewer, each with the placeholders the game
/// fills in, and a counted text in every form its language's numbers take.
/// </summary>
public sealed partial class TextTablesTests
{
    public static TheoryData<string> Languages => [.. Language.All.Select(static l => l.Code)];

    public static TheoryData<string> Others => [.. Language.All.Skip(1).Select(static l => l.Code)];

    private static StringTable English => TextTables.English;

    [Theory]
    [MemberData(nameof(Others))]
    public void A_language_has_every_id_of_english_and_no_other(string code)
    {
        var table = TextTables.For(Language.Find(code)!);

        Assert.Equal(Ids(English).Order(StringComparer.Ordinal), Ids(table).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_counted_text_has_each_form_its_language_takes_and_only_those(string code)
    {
        var language = Language.Find(code)!;
        var table = TextTables.For(language);
        var forms = FormsOf(language);

        foreach (var id in CountedIds(English))
        {
            var given = table.Keys.Where(k => k.StartsWith(id + "[", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
            Assert.Equal(forms.Select(f => StringTable.FormKey(id, f)).Order(StringComparer.Ordinal), given);
        }
        Assert.DoesNotContain(table.Keys, k => k.Contains('[', StringComparison.Ordinal) && !CountedIds(English).Contains(k[..k.IndexOf('[')]));
    }

    [Theory]
    [MemberData(nameof(Others))]
    public void A_text_has_the_placeholders_of_its_english_one(string code)
    {
        var table = TextTables.For(Language.Find(code)!);

        foreach (var key in table.Keys)
        {
            var text = table.Row(key)!;
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {key} is empty");
            // A counted text may leave the number out of a form ("a worker"), never bring one English lacks.
            var english = Placeholders(English.Row(Counted(key) is { } id ? StringTable.FormKey(id, PluralCategory.Other) : key)!);
            var own = Placeholders(text);
            if (Counted(key) is null)
                Assert.True(english.SetEquals(own), $"{code} {key}: {{{string.Join(",", own)}}} where English has {{{string.Join(",", english)}}}");
            else
                Assert.True(own.IsSubsetOf(english), $"{code} {key}: {{{string.Join(",", own)}}} beyond English's {{{string.Join(",", english)}}}");
            // string.Format would throw at play on a stray brace.
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, "1", "2", "3", "4");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_reads_its_own_table(string code)
    {
        var language = Language.Find(code)!;

        Assert.Same(language, TextTables.For(language).Language);
        Assert.Equal("Brass Line", TextTables.For(language).Get("game.title"));
    }

    // The forms the language's rule gives whole numbers up to a thousand and halves.
    private static HashSet<PluralCategory> FormsOf(Language language) =>
        [.. Enumerable.Range(0, 2001).Select(static i => i / 2.0).Select(language.Plural)];

    private static IEnumerable<string> Ids(StringTable table) => table.Keys.Select(static k => Counted(k) ?? k).Distinct();

    private static HashSet<string> CountedIds(StringTable table) => [.. table.Keys.Select(Counted).OfType<string>()];

    private static string? Counted(string key) => key.EndsWith(']') && key.IndexOf('[') is > 0 and var at ? key[..at] : null;

    private static HashSet<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(static m => m.Value)];

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}

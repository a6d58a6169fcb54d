/*
 * Checks how StringTable.Parse turns rows of id, tab and text into a table, and how Get, Format
 * and Plural read from it. The tests share one small English table, which most of them hand to a
 * German or Russian table as its fallback. A lookup tries the table itself, then English, and ends
 * at the id.
 */
using BrassLine.Game.Lang;

namespace BrassLine.Game.Tests.Lang;

/// <summary>A table's text is read into texts by id, with placeholders, plural forms and English for a gap.</summary>
public sealed class StringTableTests
{
    private static readonly Language German = Language.Find("de")!;
    private static readonly Language Russian = Language.Find("ru")!;

    /// <summary>
    /// The raw string leaves backslashes as they are, so turning \n into a line break is up to
    /// Parse.
    /// </summary>
    private static readonly StringTable English = StringTable.Parse(Language.English, """
        # a comment
        pad.hire	HIRE
        goal.buy	Buy {0}
        goal.hire[one]	Hire a worker
        goal.hire[other]	Hire {0} workers
        help.two	One\nTwo \\n
        only.english	Only in English
        """);

    [Fact]
    public void Rows_are_read_by_id_with_escapes_and_comments_left_out()
    {
        Assert.Equal("HIRE", English.Get("pad.hire"));
        // A doubled backslash stands for one backslash, so the n after it stays a letter.
        Assert.Equal("One\nTwo \\n", English.Get("help.two"));
        Assert.DoesNotContain(English.Keys, static k => k.StartsWith('#'));
        // Each plural form is a key of its own, so goal.hire counts twice.
        Assert.Equal(6, English.Keys.Count());
    }

    [Fact]
    public void A_placeholder_is_filled_where_the_language_puts_it()
    {
        var german = StringTable.Parse(German, "goal.buy\t{0} kaufen", English);

        Assert.Equal("Buy GUN 2", English.Format("goal.buy", "GUN 2"));
        Assert.Equal("GUN 2 kaufen", german.Format("goal.buy", "GUN 2"));
    }

    [Fact]
    public void A_text_the_table_lacks_is_the_english_one_and_one_english_lacks_shows_its_id()
    {
        var german = StringTable.Parse(German, "pad.hire\tANHEUERN", English);

        Assert.Equal("ANHEUERN", german.Get("pad.hire"));
        Assert.Equal("Only in English", german.Get("only.english"));
        // German has no form of goal.hire here, so English supplies its own form for 3.
        Assert.Equal("Hire 3 workers", german.Plural("goal.hire", 3, "3"));
        Assert.Equal("no.such.text", german.Get("no.such.text"));
        // The id comes back without a form in brackets.
        Assert.Equal("no.such.count", german.Plural("no.such.count", 2, "2"));
    }

    /// <summary>
    /// The "!" and "?" tell apart forms whose words are otherwise the same: many from few, and
    /// other from one.
    /// </summary>
    [Theory]
    [InlineData(1, "Нанять 1 рабочего")]
    [InlineData(3, "Нанять 3 рабочих")]
    [InlineData(5, "Нанять 5 рабочих!")]
    [InlineData(21, "Нанять 21 рабочего")]
    [InlineData(1.5, "Нанять 1.5 рабочего?")]
    public void A_counted_text_takes_the_form_of_its_number_in_the_language(double count, string expected)
    {
        var russian = StringTable.Parse(Russian, """
            goal.hire[one]	Нанять {0} рабочего
            goal.hire[few]	Нанять {0} рабочих
            goal.hire[many]	Нанять {0} рабочих!
            goal.hire[other]	Нанять {0} рабочего?
            """, English);

        // The number picks the form and the string fills {0}; the invariant culture keeps "1.5"
        // with a point on every machine.
        Assert.Equal(expected, russian.Plural("goal.hire", count, count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_form_a_table_lacks_reads_as_its_other_form()
    {
        // 7 takes Many in Russian, which this table lacks; its own other form comes before
        // English's.
        var russian = StringTable.Parse(Russian, "goal.hire[one]\tодин\ngoal.hire[other]\t{0} рабочих", English);

        Assert.Equal("7 рабочих", russian.Plural("goal.hire", 7, "7"));
        Assert.Equal("один", russian.Plural("goal.hire", 1, "1"));
    }

    /// <summary>
    /// A repeated id is refused even when both rows hold the same text.
    /// </summary>
    [Theory]
    [InlineData("pad.hire HIRE", "no tab")]
    [InlineData("pad.hire\tHIRE\npad.hire\tHIRE", "\"pad.hire\" is given twice")]
    public void A_damaged_table_is_refused_naming_the_row(string text, string reason)
    {
        var e = Assert.Throws<FormatException>(() => StringTable.Parse(German, text));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Contains("de", e.Message, StringComparison.Ordinal);
    }
}

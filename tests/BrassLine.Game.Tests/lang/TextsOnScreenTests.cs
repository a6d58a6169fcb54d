using System.Text.RegularExpressions;
using BrassLine.Content.Lang;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Lang;

/// <summary>
/// No text reaches the screen but from the tables: with every text of the tables in marks, each label of the UI and
/// of the world, with every window open in turn, on a new game and on a full one, is a text in marks, or numbers.
/// A literal left in code shows without marks; a language's own name and the close cross's letter are the same in
/// every language.
/// </summary>
public sealed partial class TextsOnScreenTests : HudTestBase
{
    private const char Open = '«';
    private const char Close = '»';

    [Theory]
    [InlineData("new")]
    [InlineData("full")]
    public void Every_text_on_screen_comes_from_the_tables(string save)
    {
        Texts.English = TextTables.English;
        Texts.Use(Marked());
        if (save == "full")
            DemoSave.FullLoad(Context.Store);
        StartHud(AdMode.Simulated);
        StepSeconds(1f);
        var foreign = new List<string>();
        var seen = 0;
        ScreenSweep.Run(() => StepSeconds(0.6f), window =>
        {
            foreach (var (path, label) in ScreenSweep.Labels(Context.Scene))
            {
                seen++;
                if (!FromTables(label.PlainText))
                    foreign.Add($"{window}: {path}: \"{label.PlainText}\"");
            }
            foreach (var (path, text) in ScreenSweep.WorldLabels(Context.Scene))
            {
                seen++;
                if (!FromTables(text))
                    foreign.Add($"{window}: {path}: \"{text}\"");
            }
        });

        Assert.True(foreign.Count == 0, string.Join(Environment.NewLine, foreign.Distinct()));
        Assert.True(seen > 100, $"only {seen} labels seen");
    }

    [Theory]
    [InlineData("«Buy «GUN 2»»", true)]
    [InlineData("«Lv 5» 1.1K 120aa 60 % x2 +3", true)]
    [InlineData("«Hire» now", false)]
    [InlineData("MAX", false)]
    [InlineData("日本語", true)]
    [InlineData("5 min", false)]
    public void A_text_is_from_the_tables_when_all_but_numbers_is_in_marks(string text, bool expected) =>
        Assert.Equal(expected, FromTables(text));

    /// <summary>The English table with each text in marks: "pad.hire" reads "«HIRE»".</summary>
    private static StringTable Marked()
    {
        var lines = TextTables.Source(Language.English).Split('\n')
            .Select(static line => line.Length == 0 || line[0] == '#' || line.IndexOf('\t') is not (> 0 and var tab)
                ? line
                : line[..(tab + 1)] + Open + line[(tab + 1)..].TrimEnd('\r') + Close);
        return StringTable.Parse(Language.Find("de")!, string.Join('\n', lines));
    }

    // Read the same in every language: a language's own name on the Language row, the letter of a close cross.
    private static readonly HashSet<string> Neutral = [.. Language.All.Select(static l => l.Name), "X"];

    private static bool FromTables(string text)
    {
        if (Neutral.Contains(text))
            return true;
        // Innermost marks first, as a text filled into another is marked inside the other's marks.
        string before;
        do
        {
            before = text;
            text = Marks().Replace(text, " ");
        }
        while (text != before);
        return !Letters().IsMatch(Numbers().Replace(text, " "));
    }

    // Numbers in the game's own format, 1.1K or 120aa, a multiplier x2, a share 60 %.
    [GeneratedRegex(@"x?\d[\d.,]*(?:[KMBT]\b|[a-z]{1,2}\b)?")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Letters();

    [GeneratedRegex("«[^«»]*»")]
    private static partial Regex Marks();
}

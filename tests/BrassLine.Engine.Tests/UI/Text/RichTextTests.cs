/*
 * Checks how RichText.Parse turns size and colour tags into styled runs, and that a label can
 * switch this off. Describe flattens the runs into one string, so each case compares text, size,
 * colour and run boundaries at once.
 */
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.Tests.UI.Text;

public sealed class RichTextTests
{
    /// <summary>Runs written as text|size|colour, "-" for the label's own.</summary>
    private static string Describe(string markup)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(markup, runs);
        return string.Join(" ", runs.Select(r =>
        {
            // Colour channels are fractions, so they are scaled to 255 and rounded to give back
            // the hex digits of the tag.
            var color = r.Color is { } c
                ? $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}"
                : "-";
            return $"[{r.Text}|{r.Size?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}|{color}]";
        }));
    }

    /// <summary>
    /// A closing tag brings back the enclosing style, and a style left open lasts to the end.
    /// Rejected tags join the text around them in a single run, and a stray &lt; does not stop the
    /// tag right after it from being read.
    /// </summary>
    [Theory]
    [InlineData("plain", "[plain|-|-]")]
    [InlineData("a<size=20>b<color=#FF0000>c</color>d</size>e",
        "[a|-|-] [b|20|-] [c|20|FF0000FF] [d|20|-] [e|-|-]")]
    [InlineData("<color=#00FF0080><size=12.5>x</size></color>", "[x|12.5|00FF0080]")]
    [InlineData("<size=30>a<size=10>b</size>c</size>", "[a|30|-] [b|10|-] [c|30|-]")]
    [InlineData("<size=10>left open", "[left open|10|-]")]
    [InlineData("<colour=#FF0000>x", "[<colour=#FF0000>x|-|-]")]
    [InlineData("<size=abc>x", "[<size=abc>x|-|-]")]
    [InlineData("<color=#12345>x", "[<color=#12345>x|-|-]")]
    [InlineData("a</size>b", "[a</size>b|-|-]")]
    [InlineData("1 < 2 > 0", "[1 < 2 > 0|-|-]")]
    [InlineData("<<size=5>x", "[<|-|-] [x|5|-]")]
    [InlineData("", "")]
    public void Markup_becomes_styled_runs_and_anything_else_stays_text(string markup, string expected) =>
        Assert.Equal(expected, Describe(markup));

    [Fact]
    public void A_label_without_rich_text_shows_its_markup()
    {
        using var bed = new UiTestBed();
        var text = UiTestBed.Widget("t", UiTestBed.Canvas(), default, new(100, 20)).GameObject.AddComponent<Engine.UI.Widgets.Text>();
        text.Value = "<size=20>x</size>";

        // The label reads markup without being told to, and the switch below takes effect with no
        // frame in between.
        Assert.Equal("x", text.PlainText);
        text.SupportRichText = false;
        Assert.Equal("<size=20>x</size>", text.PlainText);
    }
}

using System.Text.RegularExpressions;
using BrassLine.Game.Tests.Docs;

namespace BrassLine.Game.Tests.Lang;

/// <summary>
/// No code hands a label, a button, a toast or a pad a text of its own: each place a text reaches the player takes it
/// from the tables (<c>Texts.Get</c>, <c>Format</c>, <c>Plural</c>). The screen sweep sees what the game shows; this
/// sees code no sweep reaches.
/// </summary>
public sealed partial class SourceLiteralTests
{
    // Signs that read the same in every language: a close cross, minus and plus.
    private static readonly HashSet<string> Neutral = ["X", "-", "+"];

    [Fact]
    public void No_text_for_the_player_is_written_in_code()
    {
        var found = new List<string>();
        foreach (var project in (string[])["BrassLine.Game", "BrassLine.Content", "BrassLine.Desktop"])
        {
            var folder = Path.Combine(RepositoryDocs.Root, "src", project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                         .Where(static f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal)))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                    found.AddRange(Literals(lines[i]).Select(text => $"{Path.GetRelativePath(RepositoryDocs.Root, file)}:{i + 1}: \"{text}\""));
            }
        }

        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    [Theory]
    [InlineData("LayoutKit.Line(\"txtTitle\", card, \"Achievements\", 40f);", "Achievements")]
    [InlineData("LayoutKit.Label(\"txt\", row, $\"Lv {level}\", 30f);", "Lv {level}")]
    [InlineData("LayoutKit.Button(\"btnOk\", card, Face(\"ok\", 2, 2), \"OK\", at, size);", "OK")]
    [InlineData("RewardCard.PlainButton(card, \"btnQuit\", \"Quit\", at, size);", "Quit")]
    [InlineData("RewardCard.Card(content, \"BG\", CardSize, Vector2.Zero, \"PAUSED\");", "PAUSED")]
    [InlineData("txtCost.Text = \"FREE\";", "FREE")]
    [InlineData("txt.Value = $\"{n} workers\";", "{n} workers")]
    [InlineData("HudToast.Show(\"Sound off\");", "Sound off")]
    [InlineData("LayoutKit.Line(\"txtTitle\", card, Texts.Get(\"pause.title\"), 40f);", null)]
    [InlineData("LayoutKit.Button(\"btnMinus\", row, Face(\"step\", 72, 72), \"-\", at, size);", null)]
    [InlineData("txt.Value = $\"{value} %\";", null)]
    [InlineData("txt.Value = \"\";", null)]
    [InlineData("DevLog.Info(\"Texts in English\");", null)]
    public void A_text_handed_to_a_label_is_found_and_an_id_or_a_sign_is_not(string line, string? expected) =>
        Assert.Equal(expected is null ? [] : [expected], Literals(line));

    /// <summary>The texts with letters that a line hands to a label, a button, a card, a toast or a world label.</summary>
    private static IEnumerable<string> Literals(string line)
    {
        if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            yield break;
        foreach (Match m in Sinks().Matches(line))
        {
            var text = m.Groups["text"].Value;
            // Letters outside the placeholders of an interpolated string.
            if (!Neutral.Contains(text) && Letter().IsMatch(Holes().Replace(text, "")))
                yield return text;
        }
    }

    [GeneratedRegex(@"(?:LayoutKit\.(?:Line|Label)\(""[^""]*"", [^,]+, |LayoutKit\.Button\(""[^""]*"", [^,]+, (?:[^,()]+|[^,()]+\([^()]*\)), |PlainButton\([^,]+, ""[^""]*"", |RewardCard\.Card\((?:[^,()]+|[^,()]+\([^()]*\)), ""[^""]*"", [^,]+, [^,]+, |\.(?:Value|Text) = |HudToast\.Show\()\$?""(?<text>[^""]*)""")]
    private static partial Regex Sinks();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Holes();

    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Letter();
}

/*
 * Holds the help text to the option table. The two arrays below name the options each audience
 * should see, in the order the help prints them, and OptionsListed reads the names back out of the
 * text for comparison. A new option therefore needs a row in LaunchOptionTable and a place in one
 * of the arrays.
 */
using BrassLine.Desktop.CommandLine;

namespace BrassLine.Desktop.Tests.CommandLine;

public sealed class HelpTextTests
{
    private static readonly string[] PlayerOptions = ["--save-dir", "--reset", "--window", "--fullscreen", "--msaa", "--lang", "--export-save", "--import-save", "--version", "--help", "--help-dev"];

    private static readonly string[] DeveloperOptions =
        ["--seed", "--frames", "--screenshot", "--fixed-step", "--autoplay", "--ads", "--ad-interval", "--showcase", "--dev", "--demo-scene", "--bench", "--verbose", "--export-sounds", "--export-icon"];

    [Fact]
    public void The_players_help_lists_the_players_options_and_no_developer_one()
    {
        var help = HelpText.For(Audience.Player, "BrassLine");
        var listed = OptionsListed(help);

        // The player's list ends with a bare "--", which is expected here but is not a row of the
        // option table.
        Assert.Equal(PlayerOptions.Append("--"), listed);
        // OptionsListed turns "-h" into "--help", so the short form needs its own check.
        Assert.Contains("  -h, --help ", help, StringComparison.Ordinal);
    }

    [Fact]
    public void The_developers_help_lists_every_other_option()
    {
        var listed = OptionsListed(HelpText.For(Audience.Developer, "BrassLine"));

        Assert.Equal(DeveloperOptions, listed);
        // Both sides are sorted, so only membership counts: an option missing from the arrays, or
        // named in both, fails.
        Assert.Equal(LaunchOptionTable.All.Select(row => row.Name).Order(), PlayerOptions.Concat(DeveloperOptions).Order());
    }

    [Theory]
    [InlineData(Audience.Player)]
    [InlineData(Audience.Developer)]
    public void The_usage_names_the_program_as_it_was_called(Audience audience) =>
        Assert.StartsWith($"Usage: brassline [options]{Environment.NewLine}", HelpText.For(audience, "brassline"), StringComparison.Ordinal);

    [Fact]
    public void Every_line_of_every_options_help_starts_in_the_help_column()
    {
        foreach (var row in LaunchOptionTable.All)
        {
            var lines = HelpText.For(row.Audience, "BrassLine").Split(Environment.NewLine);
            foreach (var part in row.Help.Split('\n'))
            {
                // Exactly one line may end with this text, so help that is also the tail of
                // another line fails.
                var line = Assert.Single(lines, line => line.EndsWith(part, StringComparison.Ordinal));
                // What precedes the text must be 22 characters long and end in a space, so a name
                // that fills the column fails.
                Assert.Equal((22, ' '), (line.Length - part.Length, line[21]));
            }
        }
    }

    // The long names of the options the help text lists, in its order.
    private static string[] OptionsListed(string help) =>
    [
        .. help.Split(Environment.NewLine)
            .Where(static line => line.StartsWith("  -", StringComparison.Ordinal))
            .Select(static line => line.Trim().Split(' ')[0].TrimEnd(','))
            .Select(static name => name == "-h" ? "--help" : name),
    ];
}

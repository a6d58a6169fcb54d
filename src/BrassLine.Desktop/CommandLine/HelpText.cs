using System.Text;

namespace BrassLine.Desktop.CommandLine;

/// <summary>The help of one audience's options, from the rows of <see cref="LaunchOptionTable"/>.</summary>
public static class HelpText
{
    // Where the help of an option begins, after its name and value.
    private const int HelpColumn = 22;

    /// <summary>The usage line naming <paramref name="program"/> as it was called, then the audience's options.</summary>
    public static string For(Audience audience, string program)
    {
        var text = new StringBuilder();
        text.Append("Usage: ").Append(program).AppendLine(" [options]").AppendLine();
        text.AppendLine(audience == Audience.Player ? "Options:" : "Developer options (--help shows the player's):");
        foreach (var row in LaunchOptionTable.All.Where(row => row.Audience == audience))
            Row(text, Usage(row), row.Help);
        if (audience == Audience.Player)
            Row(text, LaunchOptionsParser.EndOfOptions, "end of the options");
        return text.ToString().TrimEnd();
    }

    private static string Usage(LaunchOption row) =>
        (row.Alias is null ? "" : row.Alias + ", ") + row.Name + (row.Value is null ? "" : " " + row.Value);

    private static void Row(StringBuilder text, string usage, string help)
    {
        var lines = help.Split('\n');
        var first = $"  {usage}";
        // A name too long for its column has its help begin on the next line, where the continued lines are.
        if (first.Length < HelpColumn)
        {
            text.Append(first.PadRight(HelpColumn)).AppendLine(lines[0]);
        }
        else
        {
            text.AppendLine(first);
            text.Append(' ', HelpColumn).AppendLine(lines[0]);
        }
        foreach (var line in lines.Skip(1))
            text.Append(' ', HelpColumn).AppendLine(line);
    }
}

using System.Text.RegularExpressions;

// The repository's documents describe every project, so their tests keep a folder of their own beside the source's.
namespace BrassLine.Game.Tests.Docs;

/// <summary>
/// The repository as its documents' tests read it: its root (the folder of the solution, found upwards from the
/// tests), its documents, and the parts of a document the tests check: the lines under a heading and the code
/// spans in the first column of a table.
/// </summary>
public static partial class RepositoryDocs
{
    public const string Solution = "BrassLine.sln";
    public const string Architecture = "docs/architecture.md";

    /// <summary>The three documents of the plan, which the README links.</summary>
    public static readonly string[] Plan = [Architecture, "docs/glossary.md", "docs/conventions.md"];

    public static string Root { get; } = FindRoot();

    public static string Read(string relativePath) => File.ReadAllText(Path.Combine(Root, relativePath));

    /// <summary>
    /// The lines under the heading <paramref name="heading"/> (its exact line, "## Save keys"), up to the next
    /// heading of the same level or a higher one; none when the document has no such heading.
    /// </summary>
    public static IReadOnlyList<string> Section(string text, string heading)
    {
        var lines = text.Split('\n').Select(static l => l.TrimEnd('\r')).ToList();
        var start = lines.IndexOf(heading);
        if (start < 0)
            return [];
        var level = heading.TakeWhile(static c => c == '#').Count();
        var section = new List<string>();
        foreach (var line in lines.Skip(start + 1))
        {
            var hashes = line.TakeWhile(static c => c == '#').Count();
            if (hashes > 0 && hashes <= level && line.Length > hashes && line[hashes] == ' ')
                break;
            section.Add(line);
        }
        return section;
    }

    /// <summary>The code spans in the first cell of every row of the tables among <paramref name="lines"/>.</summary>
    public static IEnumerable<string> FirstColumnCodes(IEnumerable<string> lines) =>
        from line in lines
        where line.StartsWith('|')
        let cell = line.Split('|')[1]
        from Match code in CodeSpan().Matches(cell)
        select code.Groups[1].Value;

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeSpan();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Solution)))
                return folder.FullName;
        }
        throw new InvalidOperationException($"No {Solution} above {AppContext.BaseDirectory}.");
    }
}

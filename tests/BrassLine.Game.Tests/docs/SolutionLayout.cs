using System.Text.RegularExpressions;

namespace BrassLine.Game.Tests.Docs;

/// <summary>What the repository holds that its architecture must list: the solution's projects and the top-level folders of the source projects.</summary>
public static partial class SolutionLayout
{
    /// <summary>Build output, which is no folder of the source.</summary>
    private static readonly string[] Output = ["bin", "obj"];

    /// <summary>Every project of the solution, by name, with its folder relative to the root.</summary>
    public static IReadOnlyList<(string Name, string Folder)> Projects()
    {
        var solution = RepositoryDocs.Read(RepositoryDocs.Solution);
        return [.. ProjectLine().Matches(solution).Select(static m =>
            (m.Groups["name"].Value, Path.GetDirectoryName(m.Groups["path"].Value.Replace('\\', '/'))!))];
    }

    /// <summary>The folders directly inside a project's folder, without the build output.</summary>
    public static IReadOnlyList<string> TopFolders(string projectFolder) =>
        [.. new DirectoryInfo(Path.Combine(RepositoryDocs.Root, projectFolder)).EnumerateDirectories()
            .Select(static d => d.Name)
            .Where(static name => !name.StartsWith('.') && !Output.Contains(name))
            .Order(StringComparer.Ordinal)];

    [GeneratedRegex("""^Project\("\{[^}]+\}"\) = "(?<name>[^"]+)", "(?<path>[^"]+\.csproj)",""", RegexOptions.Multiline)]
    private static partial Regex ProjectLine();
}

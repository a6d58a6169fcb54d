namespace BrassLine.Desktop.CommandLine;

/// <summary>The name the program was called by, for its usage line and its messages.</summary>
public static class ProgramName
{
    private const string Fallback = "BrassLine";

    // A program run through dotnet is named by its dll; a Windows program by its exe. Neither ending is typed.
    private static readonly string[] Endings = [".dll", ".exe"];

    /// <summary>The process's own: the first word of its command line, else the file it runs from.</summary>
    public static string Current => From(Environment.GetCommandLineArgs().FirstOrDefault(), Environment.ProcessPath);

    /// <summary>The file name of <paramref name="firstArgument"/>, else of <paramref name="processPath"/>, without a .dll or .exe ending.</summary>
    public static string From(string? firstArgument, string? processPath)
    {
        foreach (var candidate in new[] { firstArgument, processPath })
        {
            var name = Path.GetFileName(candidate);
            if (string.IsNullOrEmpty(name))
                continue;
            var ending = Endings.FirstOrDefault(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase) && name.Length > e.Length);
            return ending is null ? name : name[..^ending.Length];
        }
        return Fallback;
    }
}

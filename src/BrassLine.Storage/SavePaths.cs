using System.Globalization;

namespace BrassLine.Storage;

/// <summary>Where the save lives, and how an old save is put aside without losing it.</summary>
public static class SavePaths
{
    public const string FileName = "save.db";
    public const string FolderEnvironmentVariable = "BRASSLINE_SAVE_DIR";

    private const string AppFolder = "brassline";

    // SQLite keeps recent writes in these files beside the database; they travel with it.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// The save folder: <paramref name="explicitFolder"/> if given (the command line), else the folder named by
    /// BRASSLINE_SAVE_DIR, else $XDG_DATA_HOME/brassline, else ~/.local/share/brassline.
    /// </summary>
    public static string ResolveFolder(string? explicitFolder = null) =>
        ResolveFolder(explicitFolder, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The save file inside <see cref="ResolveFolder(string?)"/>.</summary>
    public static string ResolveFile(string? explicitFolder = null) => Path.Combine(ResolveFolder(explicitFolder), FileName);

    internal static string ResolveFolder(string? explicitFolder, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(explicitFolder))
            return Path.GetFullPath(explicitFolder);
        var overridden = environment(FolderEnvironmentVariable);
        if (!string.IsNullOrEmpty(overridden))
            return Path.GetFullPath(overridden);
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    /// <summary>
    /// Renames the save and its journal files to "&lt;file&gt;.&lt;label&gt;-&lt;timestamp&gt;" (a name not yet taken),
    /// so the next open starts a new game while the old one stays on disk. Returns the new path of the file, or
    /// null if there was no file. The store must be closed. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the file cannot be moved.
    /// </summary>
    public static string? MoveAside(string filePath, string label = "reset") => MoveAside(filePath, label, DateTime.Now);

    internal static string? MoveAside(string filePath, string label, DateTime now)
    {
        if (!File.Exists(filePath))
            return null;
        var target = FreeName(filePath, label, now);
        File.Move(filePath, target);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(filePath + suffix))
                File.Move(filePath + suffix, target + suffix);
        }
        return target;
    }

    private static string FreeName(string filePath, string label, DateTime now)
    {
        var stem = $"{filePath}.{label}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var n = 2; Taken(candidate); n++)
            candidate = $"{stem}-{n}";
        return candidate;
    }

    private static bool Taken(string path) =>
        File.Exists(path) || Directory.Exists(path) || CompanionSuffixes.Any(s => File.Exists(path + s));
}

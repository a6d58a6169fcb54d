using System.Globalization;

namespace BrassLine.Storage;

/// <summary>Where the save lives, and how an old save is put aside without losing it.</summary>
public static class SavePaths
{
    public const string FileName = "save.db";
    public const string FolderEnvironmentVariable = "BRASSLINE_SAVE_DIR";

    private const string LinuxFolder = "brassline";
    private const string AppFolder = "BrassLine";

    // SQLite keeps recent writes in these files beside the database; they travel with it.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>The system this process runs on, as far as its folders go.</summary>
    public static HostSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>
    /// The folders of this session. <paramref name="explicitFolder"/> (the command line), else BRASSLINE_SAVE_DIR,
    /// holds the save, the logs and the cache together. Otherwise each goes to the system's place for it: the save
    /// to $XDG_DATA_HOME/brassline (else ~/.local/share/brassline) on Linux, %APPDATA%\BrassLine on Windows,
    /// ~/Library/Application Support/BrassLine on macOS; the logs to $XDG_STATE_HOME/brassline (else
    /// ~/.local/state/brassline), %LOCALAPPDATA%\BrassLine\logs (they stay on this machine, not in the roaming
    /// profile) and ~/Library/Logs/BrassLine; the cache to $XDG_CACHE_HOME/brassline (else ~/.cache/brassline),
    /// %LOCALAPPDATA%\BrassLine\cache and ~/Library/Caches/BrassLine.
    /// </summary>
    public static GameFolders Resolve(string? explicitFolder = null) =>
        // Unverified: a home folder that does not exist yet would otherwise read as "" and put the save in the
        // working folder.
        Resolve(explicitFolder, CurrentSystem, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    internal static GameFolders Resolve(string? explicitFolder, HostSystem system, Func<string, string?> environment, string home)
    {
        var chosen = !string.IsNullOrEmpty(explicitFolder) ? explicitFolder : environment(FolderEnvironmentVariable);
        if (!string.IsNullOrEmpty(chosen))
        {
            var folder = Path.GetFullPath(chosen);
            return new GameFolders(folder, folder, []);
        }
        var local = Path.Combine(Rooted(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), AppFolder);
        var (save, logs, cache) = system switch
        {
            HostSystem.Windows => (Path.Combine(Rooted(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), AppFolder),
                Path.Combine(local, "logs"), Path.Combine(local, "cache")),
            HostSystem.MacOS => (Path.Combine(home, "Library", "Application Support", AppFolder),
                Path.Combine(home, "Library", "Logs", AppFolder), Path.Combine(home, "Library", "Caches", AppFolder)),
            _ => (LinuxDataFolder(environment, home), XdgFolder(environment, "XDG_STATE_HOME", home, ".local", "state"),
                XdgFolder(environment, "XDG_CACHE_HOME", home, ".cache")),
        };
        // Earlier versions kept the save in the Linux place on every system.
        string[] earlier = [LinuxDataFolder(environment, home), Path.Combine(home, ".local", "share", LinuxFolder)];
        return new GameFolders(save, logs, [.. earlier.Distinct().Where(f => f != save)]) { Cache = cache };
    }

    private static string XdgFolder(Func<string, string?> environment, string variable, string home, params string[] fallback) =>
        Path.Combine(Rooted(environment(variable)) ?? Path.Combine([home, .. fallback]), LinuxFolder);

    private static string LinuxDataFolder(Func<string, string?> environment, string home) =>
        XdgFolder(environment, "XDG_DATA_HOME", home, ".local", "share");

    // A relative XDG folder is invalid by the XDG rules and is ignored; the same goes for %APPDATA%.
    private static string? Rooted(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) ? folder : null;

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
        FaultHook.BeforeResetStep(2);
        File.Move(filePath, target);
        for (var i = 0; i < CompanionSuffixes.Length; i++)
        {
            FaultHook.BeforeResetStep(3 + i);
            if (File.Exists(filePath + CompanionSuffixes[i]))
                File.Move(filePath + CompanionSuffixes[i], target + CompanionSuffixes[i]);
        }
        return target;
    }

    /// <summary>
    /// Renames the save's journal and its index to "&lt;file&gt;-wal.&lt;label&gt;-&lt;timestamp&gt;" (and "-shm."), leaving the
    /// file itself where it is. Returns the journal's new path. Throws as <see cref="MoveAside(string, string)"/>.
    /// </summary>
    public static string MoveJournalAside(string filePath, string label) => MoveJournalAside(filePath, label, DateTime.Now);

    internal static string MoveJournalAside(string filePath, string label, DateTime now)
    {
        var target = FreeName(filePath + CompanionSuffixes[0], label, now);
        File.Move(filePath + CompanionSuffixes[0], target);
        var index = filePath + CompanionSuffixes[1];
        if (File.Exists(index))
            File.Move(index, index + target[(filePath + CompanionSuffixes[0]).Length..]);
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

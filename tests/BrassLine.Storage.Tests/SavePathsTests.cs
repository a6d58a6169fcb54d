/*
 * Checks where SavePaths.Resolve puts the save, logs and cache on each system, and how
 * SavePaths.MoveAside renames an old save. Resolve gets the system, the variable lookup and the
 * home folder as arguments, so the cases for all three systems run on any machine without touching
 * its real environment. Only the MoveAside test works on files in the temp folder.
 */
namespace BrassLine.Storage.Tests;

public sealed class SavePathsTests : IDisposable
{
    private const string Home = "/home/player";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An empty string counts as not set, as the third row shows: it falls through to "/xdg". A
    /// folder from the command line or the variable is used as it stands, while a data home gets
    /// "/brassline" added. A relative data home is passed over in favour of the one under Home.
    /// </summary>
    [Theory]
    [InlineData("/cli/saves", "/env/saves", "/xdg", "/cli/saves")]
    [InlineData(null, "/env/saves", "/xdg", "/env/saves")]
    [InlineData("", "", "/xdg", "/xdg/brassline")]
    [InlineData(null, null, "/xdg", "/xdg/brassline")]
    [InlineData(null, null, "relative/xdg", Home + "/.local/share/brassline")]
    [InlineData(null, null, null, Home + "/.local/share/brassline")]
    public void Save_folder_is_chosen_by_command_line_then_variable_then_data_home(
        string? commandLine, string? variable, string? dataHome, string expected)
    {
        // A null value stays in the dictionary and is looked up as null, just like a name that is
        // missing.
        var environment = new Dictionary<string, string?>
        {
            [SavePaths.FolderEnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = dataHome,
        };

        Assert.Equal(expected, SavePaths.Resolve(commandLine, HostSystem.Linux, name => environment.GetValueOrDefault(name), Home).Save);
    }

    /// <summary>
    /// Relative variable values are ignored in favour of the default under Home, on Linux and
    /// Windows alike. The earlier places leave out the folder now in use: on Linux with
    /// XDG_DATA_HOME=/data the save is in /data/brassline and the default under Home is listed, but
    /// without the variable the two are the same and the list is empty. On Windows and macOS the
    /// XDG data home comes before the default one.
    /// </summary>
    public static TheoryData<HostSystem, string?, string, string, string, string[]> SystemCases => new()
    {
        // system, variables as "NAME=value;...", save, logs, cache, earlier places of the save
        { HostSystem.Linux, null, Home + "/.local/share/brassline", Home + "/.local/state/brassline", Home + "/.cache/brassline", [] },
        { HostSystem.Linux, "XDG_DATA_HOME=/data;XDG_STATE_HOME=/state;XDG_CACHE_HOME=/cache", "/data/brassline", "/state/brassline", "/cache/brassline",
            [Home + "/.local/share/brassline"] },
        { HostSystem.Linux, "XDG_STATE_HOME=state;XDG_CACHE_HOME=cache", Home + "/.local/share/brassline", Home + "/.local/state/brassline",
            Home + "/.cache/brassline", [] },
        { HostSystem.Windows, "APPDATA=/users/p/AppData/Roaming;LOCALAPPDATA=/users/p/AppData/Local", "/users/p/AppData/Roaming/BrassLine",
            "/users/p/AppData/Local/BrassLine/logs", "/users/p/AppData/Local/BrassLine/cache", [Home + "/.local/share/brassline"] },
        { HostSystem.Windows, null, Home + "/AppData/Roaming/BrassLine", Home + "/AppData/Local/BrassLine/logs", Home + "/AppData/Local/BrassLine/cache",
            [Home + "/.local/share/brassline"] },
        { HostSystem.Windows, "APPDATA=Roaming;LOCALAPPDATA=Local;XDG_DATA_HOME=/data", Home + "/AppData/Roaming/BrassLine",
            Home + "/AppData/Local/BrassLine/logs", Home + "/AppData/Local/BrassLine/cache", ["/data/brassline", Home + "/.local/share/brassline"] },
        { HostSystem.MacOS, "XDG_STATE_HOME=/state;XDG_CACHE_HOME=/cache", Home + "/Library/Application Support/BrassLine", Home + "/Library/Logs/BrassLine",
            Home + "/Library/Caches/BrassLine", [Home + "/.local/share/brassline"] },
        { HostSystem.MacOS, "XDG_DATA_HOME=/data", Home + "/Library/Application Support/BrassLine", Home + "/Library/Logs/BrassLine",
            Home + "/Library/Caches/BrassLine", ["/data/brassline", Home + "/.local/share/brassline"] },
    };

    [Theory]
    [MemberData(nameof(SystemCases))]
    public void Each_system_keeps_the_save_the_logs_and_the_cache_in_its_own_places_and_knows_the_old_linux_place(
        HostSystem system, string? variables, string save, string logs, string cache, string[] earlier)
    {
        // Null gives an empty dictionary. "APPDATA=Roaming;LOCALAPPDATA=Local" gives two entries;
        // a value with its own "=" would be cut at it, and a repeated name would make ToDictionary
        // throw.
        var environment = (variables ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => (string?)pair[1]);

        var folders = SavePaths.Resolve(null, system, name => environment.GetValueOrDefault(name), Home);

        Assert.Equal((save, logs, cache), (folders.Save, folders.Logs, folders.Cache));
        // The order matters as well as the contents, since the arrays are compared item by item.
        Assert.Equal(earlier, folders.EarlierSaves);
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void A_chosen_folder_holds_the_logs_and_the_cache_too_and_looks_for_no_earlier_save(HostSystem system)
    {
        // These variables would each move a folder on some system, so the checks show that a
        // chosen folder overrides them.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_STATE_HOME"] = "/state", ["XDG_CACHE_HOME"] = "/cache", ["APPDATA"] = "/appdata", ["LOCALAPPDATA"] = "/local",
        };

        Assert.Equal(("/cli/saves", "/cli/saves", "/cli/saves", 0),
            Summary(SavePaths.Resolve("/cli/saves", system, name => environment.GetValueOrDefault(name), Home)));
        // The lookup reads this same dictionary, so the next call sees the new entry; with null
        // for the command line, the variable decides.
        environment[SavePaths.FolderEnvironmentVariable] = "/env/saves";
        Assert.Equal(("/env/saves", "/env/saves", "/env/saves", 0),
            Summary(SavePaths.Resolve(null, system, name => environment.GetValueOrDefault(name), Home)));

        static (string, string, string, int) Summary(GameFolders folders) => (folders.Save, folders.Logs, folders.Cache, folders.EarlierSaves.Count);
    }

    [Fact]
    public void Moving_aside_keeps_every_old_save_under_a_new_name()
    {
        var save = _folder.File(SavePaths.FileName);
        // A fixed time makes the new names predictable: 6 May 2024, 07:08:09 becomes
        // 20240506-070809.
        var now = new DateTime(2024, 5, 6, 7, 8, 9);
        File.WriteAllText(save, "first");
        // The journal has to move with its save, because SQLite finds it by the save's name plus
        // "-wal".
        File.WriteAllText(save + "-wal", "first journal");

        var first = SavePaths.MoveAside(save, "reset", now);
        File.WriteAllText(save, "second");
        // The same time and reason would give the name already taken by the first move, so this
        // one gets "-2" instead of overwriting it.
        var second = SavePaths.MoveAside(save, "reset", now);

        Assert.Equal(save + ".reset-20240506-070809", first);
        Assert.Equal(save + ".reset-20240506-070809-2", second);
        Assert.Equal(("first", "first journal", "second"),
            (File.ReadAllText(first!), File.ReadAllText(first + "-wal"), File.ReadAllText(second!)));
        // This also shows that nothing is left under the live name. Names sorts by ordinal value,
        // which puts "-2" before "-wal".
        Assert.Equal(
            [SavePaths.FileName + ".reset-20240506-070809", SavePaths.FileName + ".reset-20240506-070809-2",
             SavePaths.FileName + ".reset-20240506-070809-wal"],
            _folder.Names());
        // Both saves have been moved by now, so there is nothing to rename and the result is null.
        Assert.Null(SavePaths.MoveAside(save));
    }
}

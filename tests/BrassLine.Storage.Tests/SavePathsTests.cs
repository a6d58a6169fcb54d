namespace BrassLine.Storage.Tests;

public sealed class SavePathsTests : IDisposable
{
    private const string Home = "/home/player";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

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
        var environment = new Dictionary<string, string?>
        {
            [SavePaths.FolderEnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = dataHome,
        };

        Assert.Equal(expected, SavePaths.ResolveFolder(commandLine, name => environment.GetValueOrDefault(name), Home));
    }

    [Fact]
    public void Moving_aside_keeps_every_old_save_under_a_new_name()
    {
        var save = _folder.File(SavePaths.FileName);
        var now = new DateTime(2024, 5, 6, 7, 8, 9);
        File.WriteAllText(save, "first");
        File.WriteAllText(save + "-wal", "first journal");

        var first = SavePaths.MoveAside(save, "reset", now);
        File.WriteAllText(save, "second");
        var second = SavePaths.MoveAside(save, "reset", now);

        Assert.Equal(save + ".reset-20240506-070809", first);
        Assert.Equal(save + ".reset-20240506-070809-2", second);
        Assert.Equal(("first", "first journal", "second"),
            (File.ReadAllText(first!), File.ReadAllText(first + "-wal"), File.ReadAllText(second!)));
        Assert.Equal(
            [SavePaths.FileName + ".reset-20240506-070809", SavePaths.FileName + ".reset-20240506-070809-2",
             SavePaths.FileName + ".reset-20240506-070809-wal"],
            _folder.Names());
        Assert.Null(SavePaths.MoveAside(save));
    }
}

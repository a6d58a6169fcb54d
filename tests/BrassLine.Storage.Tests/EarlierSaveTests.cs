/*
 * Checks how EarlierSave.BringOver treats a save lying in the old Linux place when the game now
 * keeps it elsewhere. Each test lays out files under a temporary home, calls BringOver, and
 * compares the folder it returns, the files on disk and the captured log. The returned folder is
 * the one to play from: the new one, unless the copy fails. Stores have to be closed before files
 * are listed or read as bytes, because an open one keeps journal files beside the save.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Storage.Tests;

public sealed class EarlierSaveTests : IDisposable
{
    private readonly TempFolder _home = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _home.Dispose();
    }

    /// <summary>
    /// This has to equal the Linux default that SavePaths.Resolve lists as an earlier place when
    /// XDG_DATA_HOME is unset, or BringOver would look somewhere else.
    /// </summary>
    private string OldFolder => Path.Combine(_home.Path, ".local", "share", "brassline");

    private string OldSave => Path.Combine(OldFolder, SavePaths.FileName);

    [Theory]
    [InlineData(HostSystem.Windows, false, false)]
    [InlineData(HostSystem.MacOS, false, false)]
    [InlineData(HostSystem.MacOS, true, false)]
    [InlineData(HostSystem.Windows, true, true)]
    public void A_save_in_the_old_linux_place_is_copied_to_the_new_place_and_kept_where_it_was(
        HostSystem system, bool journalStillOpen, bool interruptedCopyLeftovers)
    {
        var folders = Folders(system);
        var writer = SqliteKeyValueStore.Open(OldSave);
        writer.SetInt("Gold", 1250);
        writer.SetString("Last", "written just now");
        // With the writer left open, the latest values may exist only in the journal, so copying
        // the main file alone would lose "written just now".
        if (!journalStillOpen)
            writer.Dispose();
        if (interruptedCopyLeftovers)
        {
            Directory.CreateDirectory(folders.Save);
            // The leftover of an interrupted copy must neither stop the new copy nor survive it.
            File.WriteAllText(Path.Combine(folders.Save, SavePaths.FileName + ".incoming"), "half a copy");
        }

        var used = EarlierSave.BringOver(folders);
        // Where the writer was closed above this is a second Dispose, which the store has to
        // accept.
        writer.Dispose();

        Assert.Equal(folders.Save, used);
        // The listing has to come before the stores are opened below, since opening them puts
        // journal files next to the save.
        Assert.Equal([SavePaths.FileName], Directory.GetFiles(folders.Save).Select(Path.GetFileName));
        foreach (var folder in new[] { folders.Save, OldFolder })
        {
            using var store = SqliteKeyValueStore.Open(Path.Combine(folder, SavePaths.FileName));
            Assert.True(store.TryGetInt("Gold", out var gold) && gold == 1250, folder);
            Assert.True(store.TryGetString("Last", out var last) && last == "written just now", folder);
        }
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Equal($"Copied the save of an earlier version from {OldFolder} to {folders.Save}; the old copy stays where it was.", line.Message);
    }

    [Fact]
    public void A_save_already_in_the_new_place_wins_and_the_old_one_is_left_alone()
    {
        var folders = Folders(HostSystem.MacOS);
        using (var old = SqliteKeyValueStore.Open(OldSave))
            old.SetInt("Gold", 10);
        // Both stores are closed before BringOver runs, and their different amounts, 10 and 999,
        // tell which save was kept.
        using (var current = SqliteKeyValueStore.Open(Path.Combine(folders.Save, SavePaths.FileName)))
            current.SetInt("Gold", 999);

        Assert.Equal(folders.Save, EarlierSave.BringOver(folders));

        using var store = SqliteKeyValueStore.Open(Path.Combine(folders.Save, SavePaths.FileName));
        Assert.True(store.TryGetInt("Gold", out var gold) && gold == 999);
        Assert.True(File.Exists(OldSave));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void With_no_earlier_save_nothing_is_made()
    {
        var folders = Folders(HostSystem.Windows);

        Assert.Equal(folders.Save, EarlierSave.BringOver(folders));

        // BringOver names the new folder but does not create it when there is nothing to copy.
        Assert.False(Directory.Exists(folders.Save));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("the new folder cannot be made")]
    [InlineData("the old save is not a database")]
    public void When_the_copy_fails_the_old_save_is_played_where_it_is(string failure)
    {
        var folders = Folders(HostSystem.Windows);
        Directory.CreateDirectory(OldFolder);
        if (failure == "the new folder cannot be made")
        {
            using (var old = SqliteKeyValueStore.Open(OldSave))
                old.SetInt("Gold", 10);
            // The parent is made and a plain file takes the folder's own name, so creating the
            // folder fails for every user, root included.
            Directory.CreateDirectory(Path.GetDirectoryName(folders.Save)!);
            File.WriteAllText(folders.Save, "a file where the folder should be");
        }
        else
        {
            File.WriteAllText(OldSave, "not a database at all, but somebody's progress");
        }
        var before = File.ReadAllBytes(OldSave);

        Assert.Equal(OldFolder, EarlierSave.BringOver(folders));

        Assert.Equal(before, File.ReadAllBytes(OldSave));
        // A failed copy may leave an empty folder but nothing inside it. Where a file blocks the
        // path, Directory.Exists is false and the check holds as well.
        Assert.False(Directory.Exists(folders.Save) && Directory.EnumerateFileSystemEntries(folders.Save).Any());
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // Only the two ends of the message are compared, because the reason in brackets depends on
        // the failure.
        Assert.StartsWith($"The save in {OldFolder} could not be copied to {folders.Save} (", line.Message, StringComparison.Ordinal);
        Assert.EndsWith("); playing it where it is.", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The lookup answers for APPDATA alone, so variables set on the machine running the tests
    /// cannot change the result.
    /// </summary>
    private GameFolders Folders(HostSystem system) =>
        SavePaths.Resolve(null, system, name => name == "APPDATA" ? Path.Combine(_home.Path, "AppData", "Roaming") : null, _home.Path);
}

/*
 * Checks SaveTransfer, which writes a save to a JSON file and reads such a file into another
 * folder's save. Most tests start from the save made by Played, export it, and import the file
 * either as it is or after spoiling its text. Results are judged by the exit code, the messages in
 * _output and _errors, and the rows or bytes of the save on disk. Both directions refuse to run
 * while the folder's save lock is held.
 */
using BrassLine.Desktop.Session;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Storage;

namespace BrassLine.Desktop.Tests.Session;

/// <summary>
/// Moving a save: an export imported into another folder gives the same rows; a file that is damaged, foreign, of a
/// newer version or holding values the game could not have written changes nothing and exits 65.
/// </summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("brassline-transfer-").FullName;
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Gives the existing folder when the name is already in use, so a test may ask for it twice.
    /// </summary>
    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    private static string SaveOf(string folder) => Path.Combine(folder, SavePaths.FileName);

    /// <summary>A save in play: levels, balances, a pile, the place, a setting, an integer wider than the game writes.</summary>
    private string Played()
    {
        var folder = Folder("played");
        using var store = SqliteKeyValueStore.Open(SaveOf(folder));
        store.SetInt("0_Nest_1_Lv", 3);
        store.SetInt("0_Nest_2_Lv", 1);
        // BadFiles tests replace this exact text, and the key 0_Nest_2_Lv above, in the exported
        // file; change them together.
        store.SetString("Gold", "12345.5");
        store.SetString("ProductCoin", "60");
        store.SetString("0_Nest_1_Pile", "4x13/5;2x26/10");
        store.SetString("PlayerPlace", "0 12.5 -3 215");
        store.SetInt("TutorialID", 7);
        store.SetInt("MusicVolume", 40);
        // Kept as text although it looks like a number, so a transfer that guessed kinds from the
        // content would change this row.
        store.SetString("OfflineDate", "1700000000");
        return folder;
    }

    /// <summary>
    /// Writes each row as key=kind:value, for example MusicVolume=int:40, so a row whose value
    /// survives but whose kind changes still counts as different. The order is that of the store's
    /// keys, and the comparison depends on it.
    /// </summary>
    private static List<string> Rows(string save)
    {
        var entries = SaveFile.Read(save);
        return [.. entries.Keys.Select(k => k + "=" + Value(entries, k))];
    }

    private static string Value(MemoryKeyValueStore entries, string key) =>
        entries.TryGetInt64(key, out var whole) ? "int:" + whole : entries.TryGetString(key, out var text) ? "text:" + text : "?";

    [Fact]
    public void An_export_imported_into_a_new_folder_gives_the_same_rows()
    {
        var from = Played();
        var file = Path.Combine(_root, "moved.json");

        Assert.Equal(ExitCode.Ok, SaveTransfer.Export(from, file, _output, _errors));
        var into = Folder("new");
        Assert.Equal(ExitCode.Ok, SaveTransfer.Import(into, file, _output, _errors));

        Assert.Equal(Rows(SaveOf(from)), Rows(SaveOf(into)));
        // A check against a literal, as two lists that are both empty or wrong in the same way
        // would also be equal.
        Assert.Contains("0_Nest_1_Pile=text:4x13/5;2x26/10", Rows(SaveOf(into)));
        Assert.Equal("", _errors.ToString());
        // The export goes through a file with this ending, and none may be left once it has
        // succeeded.
        Assert.False(File.Exists(file + ".partial"));
        Assert.False(Directory.Exists(Path.Combine(into, SaveBackups.FolderName)), "a folder without a save has nothing to keep");
    }

    [Fact]
    public void An_import_over_a_save_keeps_that_save_as_a_backup()
    {
        var file = Path.Combine(_root, "moved.json");
        SaveTransfer.Export(Played(), file, _output, _errors);
        var into = Folder("other");
        using (var store = SqliteKeyValueStore.Open(SaveOf(into)))
            store.SetString("Gold", "7");

        // The target already holds a save with Gold 7, so that one has to be set aside before the
        // imported rows take its place.
        Assert.Equal(ExitCode.Ok, SaveTransfer.Import(into, file, _output, _errors));

        var kept = Assert.Single(new SaveBackups(SaveOf(into)).List());
        Assert.True(SaveFile.Read(kept.Path).TryGetString("Gold", out var gold) && gold == "7");
        Assert.Contains($"the save it replaced is kept as {kept.Path}.", _output.ToString());
    }

    /// <summary>Files that are not a sound save of this game, and what the refusal says of each.</summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "damaged", "it is not a JSON document" },
        { "foreign", "it is not a Brass Line save" },
        { "an SQLite save file", "it is not a JSON document" },
        { "future version", "it was written by a newer version of the game (save format 3); this one reads format 1" },
        { "cash of NaN", "it holds values the game could not have written: Saved \"Gold\" = \"NaN\" is not a finite number; using 0." },
        { "a nest out of order", "could not have been bought without nest 4 of world 0" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_sound_save_changes_nothing_and_exits_65(string kind, string why)
    {
        var exported = Path.Combine(_root, "good.json");
        SaveTransfer.Export(Played(), exported, _output, _errors);
        var file = Path.Combine(_root, "bad.json");
        // The cases below that use Replace rely on the exact spelling and spacing of the export.
        // If its format changes, Replace finds nothing, the file stays good and the test fails on
        // the exit code.
        var good = File.ReadAllText(exported);
        switch (kind)
        {
            case "damaged":
                File.WriteAllText(file, good[..(good.Length / 2)]);
                break;
            case "foreign":
                File.WriteAllText(file, good.Replace("\"Brass Line save\"", "\"Coal Line save\"", StringComparison.Ordinal));
                break;
            case "an SQLite save file":
                // The folder was filled by the Played call above, which has closed its store, so
                // the file can be copied whole.
                File.Copy(SaveOf(Path.Combine(_root, "played")), file);
                break;
            case "future version":
                File.WriteAllText(file, good.Replace("\"version\": 1", "\"version\": 3", StringComparison.Ordinal));
                break;
            case "cash of NaN":
                File.WriteAllText(file, good.Replace("\"12345.5\"", "\"NaN\"", StringComparison.Ordinal));
                break;
            default:
                // Turns nest 2 into nest 5, so the save owns nests 1 and 5 of world 0 without nest
                // 4, which has to be bought before 5.
                File.WriteAllText(file, good.Replace("\"key\": \"0_Nest_2_Lv\"", "\"key\": \"0_Nest_5_Lv\"", StringComparison.Ordinal));
                break;
        }
        var into = Folder("kept");
        using (var store = SqliteKeyValueStore.Open(SaveOf(into)))
            store.SetString("Gold", "7");
        var before = File.ReadAllBytes(SaveOf(into));
        // Together with the bytes this shows that a refused import leaves nothing behind, neither
        // a backup folder nor a temporary file.
        var listing = Directory.GetFileSystemEntries(into).Order(StringComparer.Ordinal).ToList();

        var code = SaveTransfer.Import(into, file, _output, _errors);

        Assert.Equal(ExitCode.BadSaveFile, code);
        // Fixes the number itself, so a changed constant fails here even though the line above
        // would still pass.
        Assert.Equal(65, code);
        Assert.Contains($"{file} cannot be imported: ", _errors.ToString());
        Assert.Contains(why, _errors.ToString());
        Assert.EndsWith("Nothing was changed." + Environment.NewLine, _errors.ToString());
        Assert.Equal(before, File.ReadAllBytes(SaveOf(into)));
        Assert.Equal(listing, Directory.GetFileSystemEntries(into).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Neither_runs_while_a_game_plays_on_the_save_and_an_export_needs_a_save()
    {
        var folder = Played();
        var file = Path.Combine(_root, "moved.json");
        // Made before the lock is taken, so the import below has a good file and can be refused
        // only for the lock.
        SaveTransfer.Export(folder, file, _output, _errors);

        using (SaveLock.Acquire(folder))
        {
            Assert.Equal(ExitCode.SaveInUse, SaveTransfer.Import(folder, file, _output, _errors));
            Assert.Equal(ExitCode.SaveInUse, SaveTransfer.Export(folder, Path.Combine(_root, "again.json"), _output, _errors));
        }
        // The lock is free again here, so a missing save is told apart from one in use by its own
        // exit code.
        Assert.Equal(ExitCode.Failed, SaveTransfer.Export(Folder("empty"), file, _output, _errors));
        Assert.Contains("There is no save in ", _errors.ToString());
    }
}

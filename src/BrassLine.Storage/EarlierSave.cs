using BrassLine.Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>Brings a save that an earlier version left in another folder to where this version keeps it.</summary>
public static class EarlierSave
{
    internal const string PartialSuffix = ".incoming";

    /// <summary>
    /// The folder to open the save from. When <see cref="GameFolders.Save"/> has no save yet and one of the
    /// earlier folders has, that save is copied over (its journal included) and the original is left untouched.
    /// If the copy fails the earlier folder is returned, so the game plays the old save where it is.
    /// </summary>
    public static string BringOver(GameFolders folders)
    {
        var target = Path.Combine(folders.Save, SavePaths.FileName);
        if (File.Exists(target))
            return folders.Save;
        foreach (var earlier in folders.EarlierSaves)
        {
            var source = Path.Combine(earlier, SavePaths.FileName);
            if (!File.Exists(source))
                continue;
            try
            {
                Copy(source, target);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                DevLog.Warning($"The save in {earlier} could not be copied to {folders.Save} ({e.Message}); playing it where it is.");
                return earlier;
            }
            DevLog.Info($"Copied the save of an earlier version from {earlier} to {folders.Save}; the old copy stays where it was.");
            return folders.Save;
        }
        return folders.Save;
    }

    /// <summary>
    /// SQLite's backup reads the source as one consistent picture, journal included, into a file that only
    /// takes the save's name once complete: a copy cut short never passes for the save.
    /// </summary>
    private static void Copy(string source, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var partial = target + PartialSuffix;
        // What an interrupted copy left is ours to replace.
        File.Delete(partial);
        try
        {
            using (var from = SqliteKeyValueStore.Connect(source, SqliteOpenMode.ReadOnly))
            using (var to = SqliteKeyValueStore.Connect(partial, SqliteOpenMode.ReadWriteCreate))
                from.BackupDatabase(to);
            File.Move(partial, target);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }
    }
}

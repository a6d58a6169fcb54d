using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BrassLine.Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// Copies of the save in <see cref="FolderName"/> beside it, named with the local time they were made
/// ("save-20250314-143005.db"). Each is made by SQLite's online backup from a connection of its own, so it is a whole
/// commit of the save even while the game writes on, and it is written under a temporary name and renamed when
/// complete: a kill during a backup leaves no backup that is not whole. The last <see cref="KeepLast"/> are kept,
/// and the newest of each of the last <see cref="KeepDays"/> days.
/// </summary>
public sealed partial class SaveBackups(string saveFile, Func<DateTime>? clock = null)
{
    public const string FolderName = "backups";
    public const int KeepLast = 10;
    public const int KeepDays = 7;

    private const string TimeFormat = "yyyyMMdd-HHmmss";
    private const string PartialSuffix = ".partial";

    private readonly Func<DateTime> _now = clock ?? (() => DateTime.Now);

    /// <summary>One backup: its file and the local time it was made.</summary>
    public readonly record struct Backup(string Path, DateTime Made);

    public string SaveFile { get; } = System.IO.Path.GetFullPath(saveFile);

    public string Folder => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(SaveFile)!, FolderName);

    private string Stem => System.IO.Path.GetFileNameWithoutExtension(SaveFile);

    /// <summary>The backups there are, newest first.</summary>
    public IReadOnlyList<Backup> List()
    {
        if (!Directory.Exists(Folder))
            return [];
        var found = new List<(Backup Backup, int Number)>();
        foreach (var file in Directory.EnumerateFiles(Folder, Stem + "-*.db"))
        {
            var match = BackupName().Match(System.IO.Path.GetFileName(file));
            if (match.Success && match.Groups["stem"].Value == Stem
                && DateTime.TryParseExact(match.Groups["time"].Value, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var made))
            {
                // The second backup of a second is "-2", the third "-3".
                var number = match.Groups["n"].Success ? int.Parse(match.Groups["n"].Value, CultureInfo.InvariantCulture) : 1;
                found.Add((new Backup(file, made), number));
            }
        }
        return [.. found.OrderByDescending(static b => b.Backup.Made).ThenByDescending(static b => b.Number).Select(static b => b.Backup)];
    }

    /// <summary>
    /// Backs the save up now and prunes the old backups; says in the log how long it took. Throws what SQLite or the
    /// file system throws; a backup cut short leaves only its temporary file, which the next one clears.
    /// </summary>
    public Backup Make()
    {
        var watch = Stopwatch.StartNew();
        Directory.CreateDirectory(Folder);
        ClearPartials();
        var made = _now();
        var target = FreeName(made);
        var partial = target + PartialSuffix;
        Copy(SaveFile, partial);
        FaultHook.DuringBackup();
        File.Move(partial, target);
        var pruned = Prune();
        DevLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"Backup {target} made in {watch.Elapsed.TotalMilliseconds:0.#} ms ({new FileInfo(target).Length / 1024} KB){(pruned > 0 ? $", {pruned} older removed" : "")}."));
        return new Backup(target, made);
    }

    /// <summary>
    /// Puts the newest backup that opens in place of a save that could not be read (already moved aside); none when
    /// there is none, or when none opens.
    /// </summary>
    public Backup? RestoreNewest()
    {
        foreach (var backup in List())
        {
            var problem = SqliteKeyValueStore.Inspect(backup.Path);
            if (problem.Length > 0)
            {
                DevLog.Warning($"Backup {backup.Path} cannot be read either ({problem}).");
                continue;
            }
            Copy(backup.Path, SaveFile);
            return backup;
        }
        return null;
    }

    /// <summary>
    /// Makes the finished save file <paramref name="replacement"/> the save, keeping the save it replaces as a
    /// backup first; returns that backup, none when there was no sound save to keep. No game may have the save open.
    /// Throws what the backup or the rename throws; the save is then as it was.
    /// </summary>
    public Backup? Replace(string replacement)
    {
        Backup? kept = File.Exists(SaveFile) && SqliteKeyValueStore.Inspect(SaveFile).Length == 0 ? Make() : null;
        SaveAside.FoldJournal(SaveFile);
        File.Move(replacement, SaveFile, overwrite: true);
        return kept;
    }

    /// <summary>A copy of the backup <paramref name="backup"/> beside the save, ready for <see cref="Replace"/>.</summary>
    public string Stage(Backup backup)
    {
        var staged = SaveFile + ".restore" + PartialSuffix;
        File.Delete(staged);
        Copy(backup.Path, staged);
        return staged;
    }

    /// <summary>
    /// Keeps the last <see cref="KeepLast"/> backups and the newest of each of the last <see cref="KeepDays"/> days
    /// (today included); deletes the others. Returns how many went.
    /// </summary>
    public int Prune()
    {
        var all = List();
        var today = _now().Date;
        var kept = new HashSet<string>(all.Take(KeepLast).Select(static b => b.Path), StringComparer.Ordinal);
        foreach (var day in all.Where(b => b.Made.Date > today.AddDays(-KeepDays)).GroupBy(static b => b.Made.Date))
            kept.Add(day.First().Path);
        var removed = 0;
        foreach (var backup in all.Where(b => !kept.Contains(b.Path)))
        {
            File.Delete(backup.Path);
            removed++;
        }
        return removed;
    }

    /// <summary>
    /// Copies the database <paramref name="from"/> (its journal included) into a new file <paramref name="to"/> by
    /// SQLite's online backup, through a read-only connection of its own.
    /// </summary>
    internal static void Copy(string from, string to)
    {
        using var source = SqliteKeyValueStore.Connect(from, SqliteOpenMode.ReadOnly);
        using var target = SqliteKeyValueStore.Connect(to, SqliteOpenMode.ReadWriteCreate);
        source.BackupDatabase(target);
        // A plain file, not a journal's: a copy read later needs nothing beside it, and a save opens it in its own mode.
        using var command = target.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=DELETE";
        command.ExecuteNonQuery();
    }

    private string FreeName(DateTime made)
    {
        var stem = System.IO.Path.Combine(Folder, $"{Stem}-{made.ToString(TimeFormat, CultureInfo.InvariantCulture)}");
        var candidate = stem + ".db";
        for (var n = 2; File.Exists(candidate); n++)
            candidate = $"{stem}-{n}.db";
        return candidate;
    }

    /// <summary>What a backup cut short by a kill left.</summary>
    private void ClearPartials()
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*" + PartialSuffix + "*"))
            File.Delete(file);
    }

    [GeneratedRegex(@"^(?<stem>.+)-(?<time>\d{8}-\d{6})(-(?<n>\d{1,9}))?\.db$")]
    private static partial Regex BackupName();
}

/*
 * Carries a save between its SQLite file and a portable document, reporting to the two writers and
 * answering with an exit code. Both directions pass through an in-memory store: export fills it
 * from the save and writes the document, import fills it from the document and builds a new save.
 * Each writes its result under a ".partial" name first, so a failure midway leaves no half-written
 * file under the final name. Import checks the whole document before it takes the save lock.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Save;
using BrassLine.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Desktop.Session;

/// <summary>
/// Moving a save to another machine: <c>--export-save FILE</c> writes it as one portable document
/// (<see cref="SaveDocument"/>), <c>--import-save FILE</c> makes such a document the save, only once it is sound: of
/// its format and a version this game reads, every entry whole, and every value one the start-up check would leave
/// as it is. The save it replaces is kept as a backup. Neither runs while a game plays on the save.
/// </summary>
public static class SaveTransfer
{
    /// <summary>How many of the values the check would mend a refusal names.</summary>
    private const int NamedFindings = 5;

    public static int Export(string folder, string file, TextWriter output, TextWriter errors)
    {
        using var saveLock = SaveLock.Acquire(folder);
        // Only a save in use stops an export; any other lock state goes on, since the save is only
        // read here. Import is stricter and needs the lock held.
        if (saveLock.State == SaveLockState.InUse)
            return InUse(folder, errors);
        var save = Path.Combine(folder, SavePaths.FileName);
        if (!File.Exists(save))
        {
            errors.WriteLine($"There is no save in {folder} to export.");
            return ExitCode.Failed;
        }
        MemoryKeyValueStore entries;
        try
        {
            entries = SaveFile.Read(save);
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The save {save} could not be read ({e.Message}); nothing was exported.");
            return ExitCode.Failed;
        }
        var partial = file + ".partial";
        try
        {
            // The inner block closes the stream before the move below, so the document is complete
            // on disk when it takes its final name.
            using (var stream = File.Create(partial))
                SaveDocument.Write(stream, entries, GameVersion.Banner, DateTime.UtcNow);
            File.Move(partial, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(partial);
            errors.WriteLine($"The save could not be written to {file} ({e.Message}).");
            return ExitCode.Failed;
        }
        output.WriteLine($"Exported the save of {folder} to {file}: {entries.Keys.Count()} entries.");
        return ExitCode.Ok;
    }

    public static int Import(string folder, string file, TextWriter output, TextWriter errors)
    {
        MemoryKeyValueStore entries;
        try
        {
            entries = SaveDocument.Read(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refused(file, e.Message, errors);
        }
        // Runs before the lock and any write, so a refused document leaves the save folder
        // untouched.
        var findings = SaveAudit.Findings(entries, ContentCatalog.RegisterAll);
        if (findings.Count > 0)
        {
            // With seven findings the message names the first five and ends "; and 2 more"; with
            // five or fewer it names them all and adds no tail.
            var named = string.Join("; ", findings.Take(NamedFindings)) + (findings.Count > NamedFindings ? $"; and {findings.Count - NamedFindings} more" : "");
            return Refused(file, $"it holds values the game could not have written: {named}", errors);
        }
        using var saveLock = SaveLock.Acquire(folder);
        // Anything but a held lock ends the import: a running game gets its own exit code, other
        // trouble is reported with the lock's problem.
        if (saveLock.State != SaveLockState.Held)
            return saveLock.State == SaveLockState.InUse ? InUse(folder, errors) : CannotWrite(folder, saveLock.Problem, errors);
        var save = Path.Combine(folder, SavePaths.FileName);
        // Staged next to the save, so the swap stays within one folder.
        var staged = save + ".import.partial";
        SaveBackups.Backup? kept;
        try
        {
            SaveFile.WriteNew(staged, entries);
            // The new save is complete before the old one is touched. The result is null when
            // there is no backup to name, and the closing message then leaves that part out.
            kept = new SaveBackups(save).Replace(staged);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            File.Delete(staged);
            return CannotWrite(folder, e.Message, errors);
        }
        output.WriteLine($"Imported {file} into {folder}: {entries.Keys.Count()} entries"
            + (kept is { } backup ? $"; the save it replaced is kept as {backup.Path}." : "."));
        return ExitCode.Ok;
    }

    private static int Refused(string file, string why, TextWriter errors)
    {
        errors.WriteLine($"{file} cannot be imported: {why}. Nothing was changed.");
        return ExitCode.BadSaveFile;
    }

    private static int InUse(string folder, TextWriter errors)
    {
        errors.WriteLine($"{SaveFolderGuard.InUseMessage} ({folder}); close it first.");
        return ExitCode.SaveInUse;
    }

    private static int CannotWrite(string folder, string? why, TextWriter errors)
    {
        errors.WriteLine($"The save in {folder} could not be replaced ({why}). Nothing was changed.");
        return ExitCode.Failed;
    }
}

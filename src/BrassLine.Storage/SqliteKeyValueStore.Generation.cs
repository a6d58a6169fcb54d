using System.Globalization;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Storage;

public sealed partial class SqliteKeyValueStore
{
    // SQLite's own checkpoints would fold the journal without a new generation; the store folds it itself once the
    // journal has grown this large (the size SQLite's default of 1,000 pages makes, times ten), checked every so
    // many commits, so a very long session's journal stays bounded.
    internal const long JournalFoldBytes = 40L * 1024 * 1024;
    private const int CommitsBetweenSizeChecks = 1024;

    private int _commitsSinceSizeCheck;

    /// <summary>
    /// Folds the journal into the file and, once it is empty, starts the next one with a commit naming a new
    /// generation and the file's: the journal check at the next start knows its own journal by them.
    /// </summary>
    private void FoldJournal()
    {
        // The first column of the checkpoint's row is 1 when readers kept it from finishing: the journal then
        // goes on, its generation unchanged.
        if (Run(_checkpoint, "checkpoint the journal", null) is not 0L)
            return;
        var current = TryGetString(StoreKeys.Generation, out var generation) ? generation : "";
        BeginBatch();
        SetString(StoreKeys.Generation, Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture));
        SetString(StoreKeys.GenerationBase, current);
        EndBatch();
    }

    /// <summary>After a commit: every so often, whether the journal has grown enough to be folded.</summary>
    private void Committed()
    {
        if (++_commitsSinceSizeCheck < CommitsBetweenSizeChecks)
            return;
        _commitsSinceSizeCheck = 0;
        var journal = new FileInfo(FilePath + "-wal");
        if (journal.Exists && journal.Length > JournalFoldBytes)
            Checkpoint();
    }
}

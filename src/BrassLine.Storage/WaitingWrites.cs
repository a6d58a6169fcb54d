using System.Diagnostics;
using BrassLine.Engine.Runtime;

namespace BrassLine.Storage;

/// <summary>
/// Writes that are not in the file yet: those of a batch still open, and those that found the save locked by
/// another program (a backup tool, an open database browser) or failed (a full disk). The latest value of each key
/// waits here, in the order the keys were first written, reads see it, and the lot is written in one commit, so a
/// crash keeps all of it or none. After a refusal it is tried again without waiting at most once a
/// <see cref="RetryInterval"/> during play, so the frame never stalls, and with patience at a checkpoint. What is
/// still here when the store closes is given up, and that is logged with every key.
/// </summary>
internal sealed class WaitingWrites(string filePath, UpsertStatement upsert)
{
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    /// <summary>How long a checkpoint or the close waits for the lock before it gives up.</summary>
    public const int PatientWaitMilliseconds = 1000;

    // SQLite's code for a disk or quota that is full.
    private const int SqliteFull = 13;

    private readonly OrderedDictionary<string, (long Kind, object Value)> _entries = new(StringComparer.Ordinal);
    private readonly Stopwatch _sinceTry = new();
    private WriteResult _refusal = WriteResult.Done;

    public int Count => _entries.Count;

    public IReadOnlyList<string> Keys => _entries.Keys;

    /// <summary>Why the waiting writes were refused last: busy, failed, or done while none was refused.</summary>
    public WriteResult Refusal => _refusal;

    /// <summary>Whether the last refusal was a full disk.</summary>
    public bool DiskFull => _refusal.Code == SqliteFull;

    public void Add(string key, long kind, object value) => _entries[key] = (kind, value);

    public bool TryGet(string key, out long kind, out object? value)
    {
        if (_entries.Count > 0 && _entries.TryGetValue(key, out var entry))
        {
            (kind, value) = entry;
            return true;
        }
        (kind, value) = (0, null);
        return false;
    }

    public void Forget(string key) => _entries.Remove(key);

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Writes everything waiting in one commit. After a refusal, not before <see cref="RetryInterval"/> has passed
    /// unless <paramref name="patient"/>, which also waits a while for another program's lock.
    /// </summary>
    public void Flush(bool patient)
    {
        var refused = !_refusal.Succeeded;
        if (_entries.Count == 0 || (refused && !patient && _sinceTry.Elapsed < RetryInterval))
            return;
        var wait = patient ? PatientWaitMilliseconds : refused ? 0 : UpsertStatement.BusyWaitMilliseconds;
        FaultHook.BeforeCommit(_entries.Keys);
        Record(upsert.RunAll(_entries.Select(e => (e.Key, e.Value.Kind, e.Value.Value)), wait));
    }

    /// <summary>Takes the outcome of a write of what waits here: says what changed, and forgets what landed.</summary>
    public void Record(WriteResult result)
    {
        _sinceTry.Restart();
        var before = _refusal;
        _refusal = result;
        if (result.Succeeded)
        {
            FaultHook.AfterCommit(_entries.Keys);
            if (before.IsBusy)
                DevLog.Info($"Save file {filePath} is free again: {_entries.Count} kept writes saved.");
            else if (!before.Succeeded)
                DevLog.Info($"Save file {filePath} can be written again: {_entries.Count} kept writes saved.");
            _entries.Clear();
            return;
        }
        if (result.IsBusy)
        {
            if (!before.IsBusy)
                DevLog.Warning($"Save file {filePath} is locked by another program: \"{_entries.GetAt(0).Key}\" and the writes after it are kept and retried.");
            return;
        }
        if (result.Error != before.Error)
            DevLog.Error($"Save file {filePath}: could not write \"{_entries.GetAt(0).Key}\": {result.Error}; it and the writes after it are kept and retried.");
    }

    /// <summary>Forgets what still waits, naming every key in the log.</summary>
    public void GiveUp()
    {
        if (_entries.Count == 0)
            return;
        var keys = string.Join(", ", _entries.Keys.Order(StringComparer.Ordinal));
        DevLog.Error(_refusal.IsBusy
            ? $"Save file {filePath} stayed locked: gave up {_entries.Count} writes ({keys})."
            : $"Save file {filePath} could not be written ({_refusal.Error}): gave up {_entries.Count} writes ({keys}).");
        _entries.Clear();
    }
}

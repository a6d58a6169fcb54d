using System.Diagnostics;
using BrassLine.Engine.Runtime;

namespace BrassLine.Storage;

/// <summary>
/// Writes that found the save locked by another program (a backup tool, an open database browser). The latest
/// value of each key waits here, reads see it, and the lot is written in one commit as soon as the lock is gone:
/// tried without waiting at most once a <see cref="RetryInterval"/> during play, so the frame never stalls, and
/// with patience at a checkpoint. What is still here when the store closes is given up, and that is logged.
/// </summary>
internal sealed class ParkedWrites(string filePath, UpsertStatement upsert)
{
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    /// <summary>How long a checkpoint or the close waits for the lock before it gives up.</summary>
    public const int PatientWaitMilliseconds = 1000;

    private readonly Dictionary<string, (long Kind, object Value)> _entries = new(StringComparer.Ordinal);
    private readonly Stopwatch _sinceTry = new();
    private string? _lastError;

    public int Count => _entries.Count;

    public void Park(string key, long kind, object value)
    {
        if (_entries.Count == 0)
            _sinceTry.Restart();
        _entries[key] = (kind, value);
    }

    public bool TryGet(string key, out long kind, out object? value)
    {
        var found = _entries.TryGetValue(key, out var entry);
        (kind, value) = found ? entry : (0, null);
        return found;
    }

    public void Forget(string key) => _entries.Remove(key);

    public void Clear() => _entries.Clear();

    public void Flush(bool patient)
    {
        if (_entries.Count == 0 || (!patient && _sinceTry.Elapsed < RetryInterval))
            return;
        _sinceTry.Restart();
        var result = upsert.RunAll(_entries.Select(e => (e.Key, e.Value.Kind, e.Value.Value)), patient ? PatientWaitMilliseconds : 0);
        if (result.Succeeded)
        {
            DevLog.Info($"Save file {filePath} is free again: {_entries.Count} kept writes saved.");
            _entries.Clear();
            _lastError = null;
            return;
        }
        if (result.Error is { } error && error != _lastError)
            DevLog.Error($"Save file {filePath}: could not write the kept writes: {error}");
        _lastError = result.Error;
    }

    public void GiveUp()
    {
        if (_entries.Count == 0)
            return;
        DevLog.Error($"Save file {filePath} stayed locked: gave up {_entries.Count} writes ({string.Join(", ", _entries.Keys.Order(StringComparer.Ordinal))}).");
        _entries.Clear();
    }
}

/*
 * Counts writes per key in front of another store. The three Set methods raise the key's count in
 * the shared dictionary and then pass the value on; reads, deletes, batches and checkpoints go
 * straight to the inner store.
 */
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Tests.Docs;

/// <summary>A store that remembers every key written to it and how often, in front of the store that keeps the values.</summary>
public sealed class KeyRecorder(IKeyValueStore inner) : IKeyValueStore
{
    /// <summary>
    /// Deleting a key does not touch its count, so a key written and later deleted still shows as
    /// written.
    /// </summary>
    private readonly Dictionary<string, int> _written = new(StringComparer.Ordinal);

    /// <summary>
    /// This is a live view of the dictionary's keys, so it grows with later writes.
    /// </summary>
    public IReadOnlyCollection<string> Written => _written.Keys;

    /// <summary>How many times <paramref name="key"/> was written.</summary>
    public int WritesOf(string key) => _written.GetValueOrDefault(key);

    public string? UnsavedReason => inner.UnsavedReason;
    public bool TryGetInt(string key, out int value) => inner.TryGetInt(key, out value);
    public bool TryGetInt64(string key, out long value) => inner.TryGetInt64(key, out value);
    public bool TryGetFloat(string key, out float value) => inner.TryGetFloat(key, out value);
    public bool TryGetString(string key, out string value) => inner.TryGetString(key, out value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Checkpoint() => inner.Checkpoint();
    public void BeginBatch() => inner.BeginBatch();
    public void EndBatch() => inner.EndBatch();
    /// <summary>
    /// Disposing the recorder closes the inner store too.
    /// </summary>
    public void Dispose() => inner.Dispose();

    public void SetInt(string key, int value)
    {
        // An unknown key counts as 0, so its first write stores 1. The count goes up before the
        // inner call, so a write that throws is counted as well.
        _written[key] = WritesOf(key) + 1;
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        _written[key] = WritesOf(key) + 1;
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        _written[key] = WritesOf(key) + 1;
        inner.SetString(key, value);
    }
}

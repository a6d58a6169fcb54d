namespace BrassLine.Engine.Runtime.Storage;

/// <summary>
/// In-process store for tests and for a game that could not open its save file (then with the
/// <see cref="UnsavedReason"/>). Integers are held at 64 bits, as a save file holds them. A batch's writes wait
/// beside the entries until its scope ends, so <see cref="Copy"/> and <see cref="Committed"/> see whole commits only.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);

    // A batch's writes; null stands for a key it deleted.
    private readonly Dictionary<string, object?> _batch = new(StringComparer.Ordinal);
    private int _batchDepth;

    public string? UnsavedReason { get; init; }

    public DateTime? RestoredBackupMade { get; init; }

    /// <summary>Runs after every commit: a write outside a batch, or the end of the outermost batch.</summary>
    public event Action? Committed;

    public bool TryGetInt(string key, out int value)
    {
        var found = TryGetInt64(key, out var wide) && wide is >= int.MinValue and <= int.MaxValue;
        value = found ? (int)wide : 0;
        return found;
    }

    public bool TryGetInt64(string key, out long value) => TryGet(key, out value);

    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);

    public bool TryGetString(string key, out string value)
    {
        var found = TryGet(key, out string? text);
        value = text ?? string.Empty;
        return found;
    }

    public void SetInt(string key, int value) => Put(key, (long)value);

    /// <summary>An integer of any width, as a save edited by hand may hold; the game itself writes 32-bit ones.</summary>
    public void SetInt64(string key, long value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value);

    public bool HasKey(string key) =>
        _batch.Count > 0 && _batch.TryGetValue(key, out var batched) ? batched is not null : _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_batchDepth > 0)
            _batch[key] = null;
        else
            _entries.Remove(key);
    }

    public void DeleteAll()
    {
        _batch.Clear();
        _entries.Clear();
    }

    public void Checkpoint() { }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0)
            return;
        foreach (var (key, value) in _batch)
        {
            if (value is null)
                _entries.Remove(key);
            else
                _entries[key] = value;
        }
        _batch.Clear();
        Committed?.Invoke();
    }

    /// <summary>A store holding what this one has committed: what a game killed now would find.</summary>
    public MemoryKeyValueStore Copy()
    {
        var copy = new MemoryKeyValueStore();
        foreach (var (key, value) in _entries)
            copy._entries[key] = value;
        return copy;
    }

    /// <summary>The committed keys, sorted.</summary>
    public IEnumerable<string> Keys => _entries.Keys.Order(StringComparer.Ordinal);

    public void Dispose() { }

    private void Put(string key, object value)
    {
        if (_batchDepth > 0)
        {
            _batch[key] = value;
            return;
        }
        _entries[key] = value;
        Committed?.Invoke();
    }

    private bool TryGet<T>(string key, out T? value)
    {
        var stored = _batch.Count > 0 && _batch.TryGetValue(key, out var batched) ? batched : _entries.GetValueOrDefault(key);
        if (stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }
}

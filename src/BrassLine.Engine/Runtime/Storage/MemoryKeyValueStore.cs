namespace BrassLine.Engine.Runtime.Storage;

/// <summary>
/// In-process store for tests and for a game that could not open its save file (then with the
/// <see cref="UnsavedReason"/>). Integers are held at 64 bits, as a save file holds them.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);

    public string? UnsavedReason { get; init; }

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

    public void SetInt(string key, int value) => _entries[key] = (long)value;

    /// <summary>An integer of any width, as a save edited by hand may hold; the game itself writes 32-bit ones.</summary>
    public void SetInt64(string key, long value) => _entries[key] = value;

    public void SetFloat(string key, float value) => _entries[key] = value;
    public void SetString(string key, string value) => _entries[key] = value;
    public bool HasKey(string key) => _entries.ContainsKey(key);
    public void DeleteKey(string key) => _entries.Remove(key);
    public void DeleteAll() => _entries.Clear();
    public void Checkpoint() { }
    public void Dispose() { }

    private bool TryGet<T>(string key, out T? value)
    {
        if (_entries.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }
}

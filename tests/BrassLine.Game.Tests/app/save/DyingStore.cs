using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Tests.App;

/// <summary>
/// A store that remembers what a kill at each of its writes would leave: the save as its last whole commit made it,
/// since a commit cut short by a kill keeps none of its writes. Writes are numbered from 1 in the order they come.
/// </summary>
public sealed class DyingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner;
    private readonly List<MemoryKeyValueStore> _afterCommit;
    private readonly List<int> _commitsBeforeWrite = [];
    private int _depth;

    public DyingStore(MemoryKeyValueStore start)
    {
        _inner = start;
        _afterCommit = [start.Copy()];
    }

    /// <summary>Writes made so far.</summary>
    public int Writes => _commitsBeforeWrite.Count;

    /// <summary>What a game killed as it made write <paramref name="write"/> (from 1) would find at its next start.</summary>
    public MemoryKeyValueStore KilledAt(int write) => _afterCommit[_commitsBeforeWrite[write - 1]].Copy();

    /// <summary>What the save holds after every write so far.</summary>
    public MemoryKeyValueStore Now => _inner.Copy();

    public string? UnsavedReason => null;
    public bool TryGetInt(string key, out int value) => _inner.TryGetInt(key, out value);
    public bool TryGetInt64(string key, out long value) => _inner.TryGetInt64(key, out value);
    public bool TryGetFloat(string key, out float value) => _inner.TryGetFloat(key, out value);
    public bool TryGetString(string key, out string value) => _inner.TryGetString(key, out value);
    public void SetInt(string key, int value) => Write(() => _inner.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(() => _inner.SetFloat(key, value));
    public void SetString(string key, string value) => Write(() => _inner.SetString(key, value));
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => Write(() => _inner.DeleteKey(key));
    public void DeleteAll() => Write(_inner.DeleteAll);
    public void Checkpoint() { }
    public void Dispose() { }

    public void BeginBatch()
    {
        _depth++;
        _inner.BeginBatch();
    }

    public void EndBatch()
    {
        _inner.EndBatch();
        if (--_depth == 0)
            _afterCommit.Add(_inner.Copy());
    }

    private void Write(Action write)
    {
        _commitsBeforeWrite.Add(_afterCommit.Count - 1);
        write();
        if (_depth == 0)
            _afterCommit.Add(_inner.Copy());
    }
}

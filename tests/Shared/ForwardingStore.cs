using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Tests.Shared;

/// <summary>
/// A store that hands every call to an in-memory store, for test stores that watch or change a few of them
/// (what a kill would keep, what the host asks at the end, writes that wait). The test projects link this file.
/// </summary>
public abstract class ForwardingStore(MemoryKeyValueStore inner) : IKeyValueStore
{
    protected ForwardingStore() : this(new MemoryKeyValueStore())
    {
    }

    protected MemoryKeyValueStore Inner { get; } = inner;

    public virtual string? UnsavedReason => null;
    public virtual string? WaitingReason => null;
    public virtual IReadOnlyList<string> WaitingKeys => [];
    public bool TryGetInt(string key, out int value) => Inner.TryGetInt(key, out value);
    public bool TryGetInt64(string key, out long value) => Inner.TryGetInt64(key, out value);
    public bool TryGetFloat(string key, out float value) => Inner.TryGetFloat(key, out value);
    public bool TryGetString(string key, out string value) => Inner.TryGetString(key, out value);
    public bool HasKey(string key) => Inner.HasKey(key);
    public virtual void SetInt(string key, int value) => Inner.SetInt(key, value);
    public virtual void SetFloat(string key, float value) => Inner.SetFloat(key, value);
    public virtual void SetString(string key, string value) => Inner.SetString(key, value);
    public virtual void DeleteKey(string key) => Inner.DeleteKey(key);
    public virtual void DeleteAll() => Inner.DeleteAll();
    public virtual void Checkpoint() { }
    public virtual void BeginBatch() => Inner.BeginBatch();
    public virtual void EndBatch() => Inner.EndBatch();
    public virtual void Dispose() => GC.SuppressFinalize(this);
}

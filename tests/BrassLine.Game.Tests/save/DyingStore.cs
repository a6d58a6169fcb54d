using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Tests.Save;

/// <summary>
/// A store that remembers what a kill at each of its writes would leave: the save as its last whole commit made it,
/// since a commit cut short by a kill keeps none of its writes. Writes are numbered from 1 in the order they come.
/// </summary>
public sealed class DyingStore : BrassLine.Tests.Shared.ForwardingStore
{
    private readonly List<MemoryKeyValueStore> _afterCommit;
    private readonly List<int> _commitsBeforeWrite = [];
    private int _depth;

    public DyingStore(MemoryKeyValueStore start) : base(start) => _afterCommit = [start.Copy()];

    /// <summary>Writes made so far.</summary>
    public int Writes => _commitsBeforeWrite.Count;

    /// <summary>What a game killed as it made write <paramref name="write"/> (from 1) would find at its next start.</summary>
    public MemoryKeyValueStore KilledAt(int write) => _afterCommit[_commitsBeforeWrite[write - 1]].Copy();

    /// <summary>What the save holds after every write so far.</summary>
    public MemoryKeyValueStore Now => Inner.Copy();

    public override void SetInt(string key, int value) => Write(() => Inner.SetInt(key, value));
    public override void SetFloat(string key, float value) => Write(() => Inner.SetFloat(key, value));
    public override void SetString(string key, string value) => Write(() => Inner.SetString(key, value));
    public override void DeleteKey(string key) => Write(() => Inner.DeleteKey(key));
    public override void DeleteAll() => Write(Inner.DeleteAll);

    public override void BeginBatch()
    {
        _depth++;
        Inner.BeginBatch();
    }

    public override void EndBatch()
    {
        Inner.EndBatch();
        if (--_depth == 0)
            _afterCommit.Add(Inner.Copy());
    }

    private void Write(Action write)
    {
        _commitsBeforeWrite.Add(_afterCommit.Count - 1);
        write();
        if (_depth == 0)
            _afterCommit.Add(Inner.Copy());
    }
}

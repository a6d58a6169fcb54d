using System.Collections;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// A read-only view of an engine list. Its foreach enumerator is a struct, so the walks made every frame allocate
/// nothing (an enumerator reached through the interface is boxed).
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal ListView(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    /// <summary>The members as they are now, to walk while the list may change.</summary>
    public PooledCopy<T> Copy() => new(_items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

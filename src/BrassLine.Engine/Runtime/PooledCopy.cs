using System.Buffers;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// A copy of a list in a pooled array, to walk while the list may change underneath (components woken or destroyed
/// while their game object is being walked). Dispose hands the array back.
/// </summary>
public ref struct PooledCopy<T>
{
    private T[]? _array;
    private readonly int _count;

    internal PooledCopy(List<T> items)
    {
        _count = items.Count;
        _array = ArrayPool<T>.Shared.Rent(_count);
        items.CopyTo(_array);
    }

    public readonly ReadOnlySpan<T>.Enumerator GetEnumerator() => new ReadOnlySpan<T>(_array, 0, _count).GetEnumerator();

    public void Dispose()
    {
        if (_array is null)
            return;
        Array.Clear(_array, 0, _count);
        ArrayPool<T>.Shared.Return(_array);
        _array = null;
    }
}

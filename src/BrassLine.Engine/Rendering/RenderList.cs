using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// The render world's list of one kind of component, in the order they were enlisted. Removal is O(1): the slot is
/// emptied, and the holes are closed up in one pass the next time the list is read, keeping the order.
/// </summary>
internal sealed class RenderList<T> where T : RenderComponent
{
    private readonly List<T?> _items = [];
    private int _holes;

    /// <summary>The members in order; closes up the holes first.</summary>
    public ListView<T> Items
    {
        get
        {
            if (_holes > 0)
                Compact();
            return new ListView<T>(_items!);
        }
    }

    public void Add(T component)
    {
        component.ListIndex = _items.Count;
        _items.Add(component);
    }

    public void Remove(T component)
    {
        var index = component.ListIndex;
        if (index < 0 || index >= _items.Count || !ReferenceEquals(_items[index], component))
            return;
        _items[index] = null;
        component.ListIndex = -1;
        _holes++;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item)
                continue;
            item.ListIndex = kept;
            _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}

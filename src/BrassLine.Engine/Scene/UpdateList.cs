using System.Runtime.InteropServices;

namespace BrassLine.Engine.Scene;

/// <summary>
/// The components one per-frame hook (Update or LateUpdate) is called on, in the order of attachment. Only those
/// whose updates are on are members, so a component at rest costs a pass nothing. A pass calls the members it began
/// with; one that wakes during the pass and comes later in the order than the component being called is called in
/// that same pass, as it would have been had it stayed a member, and one that goes to rest is skipped at once.
/// </summary>
internal sealed class UpdateList(Action<Component> call)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _pass = [];
    private readonly List<Component> _joiners = [];
    private bool _running;
    private long _current;

    public int Count => _members.Count;

    /// <summary>Hook calls made since the list was made.</summary>
    public long Calls { get; private set; }

    public void Add(Component component)
    {
        var index = IndexOf(_members, component.Order);
        if (index >= 0)
            return;
        _members.Insert(~index, component);
        if (!_running || component.Order <= _current)
            return;
        var later = IndexOf(_joiners, component.Order);
        if (later < 0)
            _joiners.Insert(~later, component);
    }

    public void Remove(Component component)
    {
        var index = IndexOf(_members, component.Order);
        if (index >= 0)
            _members.RemoveAt(index);
    }

    public void RemoveDestroyed() => _members.RemoveAll(static c => c.State == ComponentState.Destroyed);

    /// <summary>One pass: the members in order, merged with those that wake behind the one being called.</summary>
    public void Run()
    {
        _pass.Clear();
        _pass.AddRange(CollectionsMarshal.AsSpan(_members));
        _running = true;
        _current = 0;
        var next = 0;
        while (true)
        {
            Component component;
            if (_joiners.Count > 0 && (next == _pass.Count || _joiners[0].Order < _pass[next].Order))
            {
                component = _joiners[0];
                _joiners.RemoveAt(0);
            }
            else if (next < _pass.Count)
            {
                component = _pass[next++];
            }
            else
            {
                break;
            }
            // A member that went to rest and woke again behind the running one is in both lists: it runs once.
            if (component.Order == _current)
                continue;
            _current = component.Order;
            if (component.UpdatesEnabled && component.State == ComponentState.Started && component.IsActiveAndEnabled)
            {
                Calls++;
                call(component);
            }
        }
        _running = false;
        _pass.Clear();
    }

    /// <summary>Where the component with this order is in a list sorted by order, or the complement of where it would go.</summary>
    private static int IndexOf(List<Component> list, long order)
    {
        var (low, high) = (0, list.Count - 1);
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            var found = list[middle].Order;
            if (found == order)
                return middle;
            if (found < order)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return ~low;
    }
}

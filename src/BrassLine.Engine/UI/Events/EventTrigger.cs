using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI.Events;

/// <summary>
/// Runs callbacks for pointer events on its object. It accepts an event kind when it has an entry for it, so kinds
/// it has no entry for go on to handlers further up. A copy of the object starts with no entries.
/// </summary>
public sealed class EventTrigger : Component, IPointerEventHandler
{
    private Owned<List<EventTriggerEntry>>? _triggers;

    /// <summary>The entries, in the order they run for the same kind.</summary>
    public List<EventTriggerEntry> Triggers => Owned<List<EventTriggerEntry>>.Get(ref _triggers, this, static () => []);

    /// <summary>The first entry for <paramref name="type"/>, appended when there is none.</summary>
    public EventTriggerEntry Entry(EventTriggerType type)
    {
        if (Find(type) is { } entry)
            return entry;
        var created = new EventTriggerEntry(type);
        Triggers.Add(created);
        return created;
    }

    /// <summary>The first entry for <paramref name="type"/>, if there is one.</summary>
    public EventTriggerEntry? Find(EventTriggerType type)
    {
        foreach (var entry in Triggers)
        {
            if (entry.EventId == type)
                return entry;
        }
        return null;
    }

    public bool Accepts(EventTriggerType type) => Find(type) is not null;

    public void OnPointerEvent(EventTriggerType type, PointerEventData data)
    {
        foreach (var entry in Triggers.ToArray())
        {
            if (entry.EventId == type)
                entry.Callback.Invoke(data);
        }
    }
}

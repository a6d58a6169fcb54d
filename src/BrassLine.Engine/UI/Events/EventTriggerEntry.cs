namespace BrassLine.Engine.UI.Events;

/// <summary>The callbacks an event trigger runs for one kind of event.</summary>
public sealed class EventTriggerEntry(EventTriggerType eventId)
{
    public EventTriggerType EventId { get; } = eventId;
    public UiEvent<PointerEventData> Callback { get; } = new();
}

namespace BrassLine.Engine.UI.Events;

/// <summary>
/// A component that takes pointer events. The UI system gives each event to the nearest handler at or above the
/// object that was hit (up to its canvas) that accepts that kind of event.
/// </summary>
public interface IPointerEventHandler
{
    bool Accepts(EventTriggerType type);

    void OnPointerEvent(EventTriggerType type, PointerEventData data);
}

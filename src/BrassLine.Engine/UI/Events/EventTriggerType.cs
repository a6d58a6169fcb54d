namespace BrassLine.Engine.UI.Events;

/// <summary>The pointer events the UI system delivers.</summary>
public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}

using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Events;

/// <summary>
/// Turns raw pointer changes into pointer events. At a press the object under the pointer is found, and for each
/// kind of event the nearest handler at or above it that accepts that kind; the whole press then talks to those
/// handlers, wherever the pointer goes: down at the press; begin-drag and drag once the pointer has moved
/// <see cref="UiSystem.DragThreshold"/> pixels from where it was pressed, then drag at every move; at the release
/// up, click when the release is over the same click handler, and end-drag after a drag. A handler that has been
/// disabled or destroyed meanwhile is skipped.
/// </summary>
internal sealed class PointerRouter(Func<Vector2, GameObject?> raycast, Func<float> dragThreshold)
{
    private readonly Dictionary<int, Press> _presses = [];
    private readonly Dictionary<int, Vector2> _lastPositions = [];

    public IReadOnlyDictionary<int, Vector2> LastPositions => _lastPositions;

    public bool IsPressed(int pointerId) => _presses.ContainsKey(pointerId);

    public void Handle(in RawPointerEvent change)
    {
        _lastPositions[change.PointerId] = change.Position;
        switch (change.Kind)
        {
            case PointerEventKind.Down:
                Down(change.PointerId, change.Position);
                break;
            case PointerEventKind.Move:
                Move(change.PointerId, change.Position);
                break;
            default:
                Up(change.PointerId, change.Position);
                break;
        }
    }

    private void Down(int id, Vector2 position)
    {
        if (_presses.ContainsKey(id))
            Up(id, position); // the host lost a release: finish the old press first
        var hit = raycast(position);
        var data = new PointerEventData
        {
            PointerId = id,
            Position = position,
            PressPosition = position,
            PressObject = hit,
            HitObject = hit,
        };
        var press = new Press(data,
            FindHandler(hit, EventTriggerType.PointerDown),
            FindHandler(hit, EventTriggerType.PointerUp),
            FindHandler(hit, EventTriggerType.PointerClick),
            FindHandler(hit, EventTriggerType.BeginDrag),
            FindHandler(hit, EventTriggerType.Drag),
            FindHandler(hit, EventTriggerType.EndDrag));
        _presses[id] = press;
        Send(press.Down, EventTriggerType.PointerDown, data);
    }

    private void Move(int id, Vector2 position)
    {
        if (!_presses.TryGetValue(id, out var press) || position == press.Data.Position)
            return;
        var data = press.Data;
        Advance(data, position);
        if (!data.IsDragging && (press.BeginDrag ?? press.Drag ?? press.EndDrag) is not null
            && Vector2.Distance(position, data.PressPosition) >= dragThreshold())
        {
            data.IsDragging = true;
            Send(press.BeginDrag, EventTriggerType.BeginDrag, data);
        }
        if (data.IsDragging)
            Send(press.Drag, EventTriggerType.Drag, data);
    }

    private void Up(int id, Vector2 position)
    {
        if (!_presses.Remove(id, out var press))
            return;
        var data = press.Data;
        Advance(data, position);
        Send(press.Up, EventTriggerType.PointerUp, data);
        if (press.Click is not null && ReferenceEquals(FindHandler(data.HitObject, EventTriggerType.PointerClick), press.Click))
            Send(press.Click, EventTriggerType.PointerClick, data);
        if (data.IsDragging)
        {
            Send(press.EndDrag, EventTriggerType.EndDrag, data);
            data.IsDragging = false;
        }
    }

    private void Advance(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.HitObject = raycast(position);
    }

    /// <summary>The nearest handler of <paramref name="type"/> at or above <paramref name="hit"/>, up to its canvas.</summary>
    private static IPointerEventHandler? FindHandler(GameObject? hit, EventTriggerType type)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is IPointerEventHandler handler && component.IsActiveAndEnabled && handler.Accepts(type))
                    return handler;
            }
            if (t.GameObject.GetComponent<Canvas>() is { IsRoot: true })
                break;
        }
        return null;
    }

    private static void Send(IPointerEventHandler? handler, EventTriggerType type, PointerEventData data)
    {
        if (handler is null || (handler is Component component && !component.IsActiveAndEnabled))
            return;
        handler.OnPointerEvent(type, data);
    }

    private sealed record Press(PointerEventData Data, IPointerEventHandler? Down, IPointerEventHandler? Up,
        IPointerEventHandler? Click, IPointerEventHandler? BeginDrag, IPointerEventHandler? Drag, IPointerEventHandler? EndDrag);
}

using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Events;

namespace BrassLine.Engine.UI.Widgets;

/// <summary>
/// A clickable widget. It takes the press, release and click of pointers on it (and on children that have no handler
/// of their own); a click is a release over the same button that was pressed. While it is not interactable (itself,
/// or through a canvas group above) it still takes those events but does nothing. Its target graphic, by default the
/// graphic on its own object, is tinted by <see cref="Colors"/>: pressed while a pointer holds it, disabled while it
/// cannot be used. A copy of the object starts without the original's click listeners. Every click is also told to
/// <see cref="UiSystem.Clicked"/>, before the button's own listeners.
/// </summary>
public sealed class Button : Component, IPointerEventHandler
{
    private Owned<UiEvent>? _onClick;
    private Graphic? _targetGraphic;
    private int _pressCount;

    public UiEvent OnClick => Owned<UiEvent>.Get(ref _onClick, this, static () => new UiEvent());

    public bool Interactable { get; set; } = true;

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GameObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>True while a pointer that pressed this button is still down.</summary>
    public bool IsPressed => _pressCount > 0;

    /// <summary>Whether a click would do something now.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowInteraction(Transform);

    /// <summary>A click that comes from elsewhere than a pointer (a gamepad's confirm): what a pointer's click does.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }

    public bool Accepts(EventTriggerType type) =>
        type is EventTriggerType.PointerDown or EventTriggerType.PointerUp or EventTriggerType.PointerClick;

    public void OnPointerEvent(EventTriggerType type, PointerEventData data)
    {
        switch (type)
        {
            case EventTriggerType.PointerDown:
                _pressCount++;
                break;
            case EventTriggerType.PointerUp:
                _pressCount = Math.Max(0, _pressCount - 1);
                break;
            case EventTriggerType.PointerClick when IsInteractable():
                UiSystem.Current.NotifyClick(this);
                OnClick.Invoke();
                break;
        }
        ApplyTint();
    }

    /// <summary>Lays the current state's tint over the target graphic.</summary>
    internal void ApplyTint()
    {
        if (TargetGraphic is not { } target)
            return;
        target.Tint = !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : Colors.Normal;
    }

    protected internal override void OnDisable()
    {
        _pressCount = 0;
        ApplyTint();
    }
}

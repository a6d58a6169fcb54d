using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// A finger's tap on a widget: down and up in the middle of its screen rectangle, as pointer changes of the UI
/// input, so the tap goes through the same routing as a player's and takes effect at the next input step.
/// </summary>
public static class WidgetTap
{
    public static void On(Component widget, int pointerId = WaypointPilot.POINTER_ID)
    {
        var rect = widget.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException(widget.GameObject.Name + " is not on a UI rectangle and cannot be tapped.");
        var ui = UiSystem.Current;
        // A widget shown or moved this frame has its rectangle only after layout.
        ui.Refresh();
        var at = ui.ScreenToWindow(rect.ScreenRect.Center);
        ui.PointerDown(pointerId, at);
        ui.PointerUp(pointerId, at);
    }
}

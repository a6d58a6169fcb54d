using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Widgets;

/// <summary>
/// Marks an opaque widget (a bar of the HUD) that world labels must never show under: while it is active and
/// enabled, the label layout keeps every label off its screen rectangle.
/// </summary>
public sealed class WorldLabelBlocker : Component
{
    private UiSystem? _ui;

    private UiSystem Ui => _ui ??= UiSystem.Current;

    /// <summary>The widget's rectangle on the screen; empty when it is on no screen canvas.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var rect = GameObject.GetOrAddComponent<RectTransform>().ScreenRect;
            return new ScreenRect(rect.Min, rect.Max);
        }
    }

    protected internal override void OnEnable() => Ui.Register(this);

    protected internal override void OnDisable() => Ui.Unregister(this);
}

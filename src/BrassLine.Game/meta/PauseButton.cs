using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Game.Meta;

/// <summary>The HUD's small gear: a tap brings up the pause menu. It listens only while the HUD is shown.</summary>
public sealed class PauseButton : Component
{
    private Button? button;

    protected override void OnEnable()
    {
        button ??= GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(PauseWindow.OpenPause);
    }

    protected override void OnDisable() => button?.OnClick.RemoveListener(PauseWindow.OpenPause);
}

using BrassLine.Game.Publisher;

namespace BrassLine.Game.Ui;

/// <summary>
/// The back key (Esc, a pad's B): it presses the close button of the pop-up on top, exactly as a tap would,
/// so a window that pays or confirms on closing does so once. A pop-up without a close button, and any window
/// under a playing ad, is left alone.
/// </summary>
public static class BackAction
{
    /// <summary>Whether a pop-up or an ad took the press; false means the HUD alone is on screen.</summary>
    public static bool Press()
    {
        if (AdManager.HasInstance && AdManager.Instance.IsBusy)
            return true;
        if (WindowMgr.Instance.TopPopup() is not { } top)
            return false;
        if (top.CloseButton is { } button && button.GameObject.ActiveInHierarchy && button.IsInteractable())
            button.OnClick.Invoke();
        return true;
    }
}

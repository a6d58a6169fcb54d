using BrassLine.Engine.Runtime;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Start;

/// <summary>Tells the player once, as the game starts, when nothing of this session will be saved, and why.</summary>
public static class UnsavedNotice
{
    /// <summary>Seconds the tip stays: longer than a shop tip, it has more to say.</summary>
    public const float SHOW_TIME = 5f;

    public static void Show()
    {
        if (EngineContext.Current.Store.UnsavedReason is { } reason)
            MsgTipWindow.ShowTip(SaveReasonText.Of(reason), SHOW_TIME);
    }
}

using BrassLine.Engine.Runtime;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Start;

/// <summary>
/// Tells the player once, as the game starts, when nothing of this session will be saved, and why; or what became of
/// a save that could not be read.
/// </summary>
public static class UnsavedNotice
{
    /// <summary>Seconds the tip stays: longer than a shop tip, it has more to say.</summary>
    public const float SHOW_TIME = 5f;

    public static void Show()
    {
        var store = EngineContext.Current.Store;
        if ((store.UnsavedReason ?? store.OpeningNotice) is { } reason)
            MsgTipWindow.ShowTip(reason, SHOW_TIME);
    }
}

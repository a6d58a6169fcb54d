using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;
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

    /// <summary>A save that could not be read was replaced by a backup: from when.</summary>
    public const string RESTORED = "save.restored";

    public static void Show()
    {
        var store = EngineContext.Current.Store;
        if (store.UnsavedReason is { } reason)
            MsgTipWindow.ShowTip(SaveReasonText.Of(reason), SHOW_TIME);
        else if (store.RestoredBackupMade is { } made)
            MsgTipWindow.ShowTip(Texts.Format(RESTORED, BackupTimeText.Describe(made, TimeMgr.Instance.Clock.GetLocalNow().DateTime)), SHOW_TIME);
    }
}

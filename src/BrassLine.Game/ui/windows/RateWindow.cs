using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Ui.Windows;

/// <summary>Asks the player to rate the game; yes opens the store's rating prompt.</summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    private Button? btnYes;
    private Button? btnNo;

    protected override void InitCtrl()
    {
        btnYes = Util.GetChildControl<Button>(GameObject, "Root/BG/btnYes");
        btnNo = Util.GetChildControl<Button>(GameObject, "Root/BG/btnNo");
    }

    protected override void InitMsg()
    {
        btnYes?.OnClick.AddListener(OnYesClick);
        btnNo?.OnClick.AddListener(CloseWindow);
    }

    protected override void ClearMsg()
    {
        btnYes?.OnClick.RemoveListener(OnYesClick);
        btnNo?.OnClick.RemoveListener(CloseWindow);
    }

    private void OnYesClick()
    {
        NativeBridge.CallStatic("com.aar.rate.RateUtils", "ShowRate");
        DevLog.Info("Show Rate");
        CloseWindow();
    }
}

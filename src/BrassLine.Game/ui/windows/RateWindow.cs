using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using BrassLine.Game.App;

namespace BrassLine.Game.Ui;

/// <summary>Asks the player to rate the game; yes opens the store's rating prompt.</summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    private Button? _btnYes;
    private Button? _btnNo;

    protected override void InitCtrl()
    {
        _btnYes = Util.GetChildControl<Button>(GameObject, "Root/BG/btnYes");
        _btnNo = Util.GetChildControl<Button>(GameObject, "Root/BG/btnNo");
    }

    protected override void InitMsg()
    {
        _btnYes?.OnClick.AddListener(OnYesClick);
        _btnNo?.OnClick.AddListener(CloseWindow);
    }

    protected override void ClearMsg()
    {
        _btnYes?.OnClick.RemoveListener(OnYesClick);
        _btnNo?.OnClick.RemoveListener(CloseWindow);
    }

    private void OnYesClick()
    {
        NativeBridge.CallStatic("com.aar.rate.RateUtils", "ShowRate");
        DevLog.Info("Show Rate");
        CloseWindow();
    }
}

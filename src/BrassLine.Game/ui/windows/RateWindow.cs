using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Ui.Windows;

/// <summary>
/// Asks the player to rate the game. Nothing on the desktop can rate a game, so "Rate" thanks the player and
/// closes; either answer is stored (<see cref="RATE_ANSWER_KEY"/>), and the request is not made again.
/// </summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    public const string RATE_ANSWER_KEY = "RateAnswer";
    public const int ANSWER_RATE = 1;
    public const int ANSWER_LATER = 2;
    public const string THANKS = "rate.thanks";

    public Button? btnYes { get; private set; }
    public Button? btnNo { get; private set; }

    /// <summary>Whether the player has answered the request already.</summary>
    public static bool Answered => LocalSave.GetInt(RATE_ANSWER_KEY, 0) != 0;

    public override Button? CloseButton => btnNo;

    protected override void InitCtrl()
    {
        btnYes = Util.GetChildControl<Button>(GameObject, "Root/BG/btnYes");
        btnNo = Util.GetChildControl<Button>(GameObject, "Root/BG/btnNo");
    }

    protected override void InitMsg()
    {
        btnYes?.OnClick.AddListener(OnYesClick);
        btnNo?.OnClick.AddListener(OnNoClick);
    }

    protected override void ClearMsg()
    {
        btnYes?.OnClick.RemoveListener(OnYesClick);
        btnNo?.OnClick.RemoveListener(OnNoClick);
    }

    private void OnYesClick()
    {
        NativeBridge.CallStatic("com.aar.rate.RateUtils", "ShowRate");
        DevLog.Info("Show Rate");
        LocalSave.SetInt(RATE_ANSWER_KEY, ANSWER_RATE);
        CloseWindow();
        HudToast.Show(Texts.Get(THANKS));
    }

    private void OnNoClick()
    {
        LocalSave.SetInt(RATE_ANSWER_KEY, ANSWER_LATER);
        CloseWindow();
    }
}

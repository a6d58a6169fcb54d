using System.Collections;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Ui.Windows;

/// <summary>
/// A short text pop-up ("Not much coin", "Ad not ready"). It shows for <see cref="closeTime"/> seconds, then plays
/// its closing animation and closes half a second later; the close button cuts the wait short.
/// </summary>
public sealed class MsgTipWindow : BaseWindowWrapper<MsgTipWindow>
{
    public const string CLOSE_TRIGGER = "Close";

    // The closing animation's length: the window closes when it has played.
    private const float CLOSE_DELAY = 0.5f;

    /// <summary>Seconds a tip shows unless it asks for longer.</summary>
    public const float DEFAULT_CLOSE_TIME = 1.5f;

    public float closeTime { get; private set; } = DEFAULT_CLOSE_TIME;
    public float curTime { get; private set; }

    private Text? txtTitle;
    private Animator? animator;
    private Button? btnClose;
    private RoutineHandle? closeRoutine;

    /// <summary>The text shown.</summary>
    public string Title => txtTitle?.Value ?? string.Empty;

    /// <summary>Shows <paramref name="titleStr"/>; an open tip only changes its text.</summary>
    public static void ShowTip(string titleStr, object[]? objs = null) => ShowTip(titleStr, DEFAULT_CLOSE_TIME);

    /// <summary>Shows <paramref name="titleStr"/> for <paramref name="seconds"/>, for a tip with more to read.</summary>
    public static void ShowTip(string titleStr, float seconds)
    {
        if (Instance is { } tip)
        {
            Util.SetText(tip.txtTitle, titleStr);
            tip.closeTime = seconds;
        }
        WindowMgr.Instance.OpenWindow<MsgTipWindow>();
    }

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        txtTitle = Util.GetChildControl<Text>(GameObject, "imgBG/txtTitle");
        animator = Util.GetChildControl<Animator>(GameObject, "imgBG");
        btnClose = Util.GetChildControl<Button>(GameObject, "btnClose");
    }

    protected override void OnPreOpen()
    {
        curTime = 0f;
        animator?.Rebind();
        StopRoutine(closeRoutine);
        closeRoutine = null;
    }

    protected override void InitMsg() => btnClose?.OnClick.AddListener(OnCloseClick);

    protected override void ClearMsg() => btnClose?.OnClick.RemoveListener(OnCloseClick);

    protected override void Update()
    {
        if (!hasOpen || closeRoutine is not null)
            return;
        curTime += Time.DeltaTime;
        if (curTime < closeTime)
            return;
        curTime = 0f;
        animator?.SetTrigger(CLOSE_TRIGGER);
        closeRoutine = StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(CLOSE_DELAY);
        closeRoutine = null;
        CloseWindow();
    }

    private void OnCloseClick()
    {
        if (closeRoutine is null)
            curTime = closeTime;
    }
}

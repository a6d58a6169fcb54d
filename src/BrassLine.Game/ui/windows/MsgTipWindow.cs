using System.Collections;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using BrassLine.Game.App;

namespace BrassLine.Game.Ui;

/// <summary>
/// A short text pop-up ("Not much coin", "Ad not ready"). It shows for <see cref="closeTime"/> seconds, then plays
/// its closing animation and closes half a second later; the close button cuts the wait short.
/// </summary>
public sealed class MsgTipWindow : BaseWindowWrapper<MsgTipWindow>
{
    public const string CloseTrigger = "Close";

    // The closing animation's length: the window closes when it has played.
    private const float CloseDelay = 0.5f;

    /// <summary>Seconds a tip shows unless it asks for longer.</summary>
    public const float DefaultCloseTime = 1.5f;

    public float closeTime = DefaultCloseTime;
    public float curTime;

    private Text? _txtTitle;
    private Animator? _animator;
    private Button? _btnClose;
    private RoutineHandle? _closeRoutine;

    /// <summary>The text shown.</summary>
    public string Title => _txtTitle?.Value ?? string.Empty;

    /// <summary>Shows <paramref name="titleStr"/>; an open tip only changes its text.</summary>
    public static void ShowTip(string titleStr, object[]? objs = null) => ShowTip(titleStr, DefaultCloseTime);

    /// <summary>Shows <paramref name="titleStr"/> for <paramref name="seconds"/>, for a tip with more to read.</summary>
    public static void ShowTip(string titleStr, float seconds)
    {
        if (Instance is { } tip)
        {
            Util.SetText(tip._txtTitle, titleStr);
            tip.closeTime = seconds;
        }
        WindowMgr.Instance.OpenWindow<MsgTipWindow>();
    }

    protected override void InitCtrl()
    {
        _txtTitle = Util.GetChildControl<Text>(GameObject, "imgBG/txtTitle");
        _animator = Util.GetChildControl<Animator>(GameObject, "imgBG");
        _btnClose = Util.GetChildControl<Button>(GameObject, "btnClose");
    }

    protected override void OnPreOpen()
    {
        curTime = 0f;
        _animator?.Rebind();
        StopRoutine(_closeRoutine);
        _closeRoutine = null;
    }

    protected override void InitMsg() => _btnClose?.OnClick.AddListener(OnCloseClick);

    protected override void ClearMsg() => _btnClose?.OnClick.RemoveListener(OnCloseClick);

    protected override void Update()
    {
        if (!hasOpen || _closeRoutine is not null)
            return;
        curTime += Time.DeltaTime;
        if (curTime < closeTime)
            return;
        curTime = 0f;
        _animator?.SetTrigger(CloseTrigger);
        _closeRoutine = StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(CloseDelay);
        _closeRoutine = null;
        CloseWindow();
    }

    private void OnCloseClick()
    {
        if (_closeRoutine is null)
            curTime = closeTime;
    }
}

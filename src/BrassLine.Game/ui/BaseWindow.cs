using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.Ui;

/// <summary>
/// A window: a layout made once, then shown and hidden. Life cycle: <see cref="InitCtrl"/> once at creation;
/// per opening <see cref="OnPreOpen"/>, <see cref="InitMsg"/>, shown, opening animation, <see cref="OnOpen"/>;
/// per closing <see cref="ClearMsg"/>, <see cref="OnPreClose"/>, closing animation, <see cref="OnClose"/> (hidden).
/// <see cref="hasOpen"/> changes at the start of each sequence, so a window may open again while it closes; the new
/// opening stops the closing animation and its <see cref="OnClose"/> never runs. Animations run on unscaled time.
/// </summary>
public abstract class BaseWindow : Component
{
    private const string NOT_IMPLEMENTED = "未实现";

    protected GameObject? emptyClose;
    protected MaskItemView? mask;
    protected CanvasGroup canvasGroup = null!;
    private WindowInfo? m_windowInfo;

    // The animation whose end runs OnOpen or OnClose, and the fade that may play beside it.
    private Tween? anim;
    private Tween? fade;

    public bool hasOpen { get; private set; }

    /// <summary>The layout's settings; a layout without them behaves as the defaults say.</summary>
    public WindowInfo windowInfo => m_windowInfo ??= GameObject.GetOrAddComponent<WindowInfo>();

    /// <summary>The simple class name the window is known by.</summary>
    public string WindowName => GetType().Name;

    protected override void Awake()
    {
        AddClose();
        InitCtrl();
        canvasGroup = GameObject.GetOrAddComponent<CanvasGroup>();
    }

    /// <summary>Looks up the window's widgets; runs once, when the window is made.</summary>
    protected virtual void InitCtrl() { }

    protected virtual void OnPreOpen() { }

    /// <summary>Runs when the opening animation has ended.</summary>
    protected virtual void OnOpen() { }

    protected virtual void OnPreClose() { }

    /// <summary>Runs when the closing animation has ended: gives the mask back and hides the window.</summary>
    protected virtual void OnClose()
    {
        mask?.ClearData();
        mask = null;
        GameObject.SetActive(false);
    }

    /// <summary>Registers bus handlers and button listeners for one opening.</summary>
    protected virtual void InitMsg() { }

    /// <summary>Undoes what <see cref="InitMsg"/> did.</summary>
    protected virtual void ClearMsg() { }

    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

    /// <summary>The window's own close (x) button, which the back key presses; none leaves the window to its other buttons.</summary>
    public virtual Button? CloseButton => null;

    internal void DoOpen()
    {
        if (hasOpen)
            return;
        hasOpen = true;
        ResetWindow();
        OnPreOpen();
        InitMsg();
        GameObject.SetActive(true);
        PlayOpenAnim();
        AddMask();
    }

    internal void DoClose(bool needPlay)
    {
        if (!hasOpen)
            return;
        hasOpen = false;
        ClearMsg();
        OnPreClose();
        if (needPlay)
            PlayCloseAnim();
        else
            OnClose();
    }

    protected void ResetWindow()
    {
        Transform.LocalPosition = windowInfo.openPos;
        Transform.LocalScale = Vector3.One;
        canvasGroup.Alpha = 1f;
    }

    protected void PlayOpenAnim() => PlayAnim(windowInfo.openAnimType, opening: true);

    protected void PlayCloseAnim() => PlayAnim(windowInfo.closeAnimType, opening: false);

    /// <summary>
    /// Opening moves from the default position to the open one, or grows or fades in from nothing; closing does
    /// the reverse from where the window is. The end of the tracked animation runs OnOpen or OnClose.
    /// </summary>
    private void PlayAnim(OpenAnimType type, bool opening)
    {
        StopAnim();
        var info = windowInfo;
        Action onEnd = opening ? OnOpen : OnClose;
        var end = opening ? 1f : 0f;
        switch (type)
        {
            case OpenAnimType.Position:
                Transform.LocalPosition = opening ? info.defaultPos : info.openPos;
                Track(Transform.LocalMoveTo(opening ? info.openPos : info.defaultPos, info.animTime), onEnd);
                break;
            case OpenAnimType.Scale:
                if (opening)
                    Transform.LocalScale = Vector3.Zero;
                Track(Transform.ScaleTo(end, info.animTime), onEnd);
                break;
            case OpenAnimType.Alpha:
                if (opening)
                    canvasGroup.Alpha = 0f;
                Track(Fade(end), onEnd);
                break;
            case OpenAnimType.ScaleAndAlpha:
                if (opening)
                {
                    canvasGroup.Alpha = 0f;
                    Transform.LocalScale = Vector3.Zero;
                }
                fade = Fade(end);
                Track(Transform.ScaleTo(end, info.animTime), onEnd);
                break;
            case OpenAnimType.Custom:
                onEnd();
                DevLog.Error(NOT_IMPLEMENTED);
                break;
            default:
                onEnd();
                break;
        }
    }

    /// <summary>Borrows a mask while open, giving back one it may still hold.</summary>
    protected void AddMask()
    {
        if (!windowInfo.mask)
            return;
        mask?.ClearData();
        mask = WindowMgr.Instance.GetMaskView(GameObject);
    }

    /// <summary>A full-size button behind the content that closes the window when the empty area is tapped.</summary>
    protected void AddClose()
    {
        if (!windowInfo.closeOnEmpty || emptyClose is not null)
            return;
        var template = LocalAssetMgr.Instance.Load_UIPrefab("WindowClose");
        if (template is null)
            return;
        emptyClose = template.Instantiate(Transform);
        emptyClose.Layer = GameObject.Layer;
        emptyClose.Name = "EmptyClose";
        emptyClose.Transform.SetAsFirstSibling();
        if (emptyClose.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(CloseWindow);
        }
    }

    private Tween Fade(float to) =>
        Tween.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, to, windowInfo.animTime)
            .SetTarget(canvasGroup).SetUnscaled();

    private void Track(Tween tween, Action onEnd)
    {
        anim = tween.SetUnscaled().OnComplete(() =>
        {
            anim = null;
            fade = null;
            onEnd();
        });
    }

    /// <summary>Stops the running animation where it is: its end step never runs.</summary>
    private void StopAnim()
    {
        anim?.Kill();
        fade?.Kill();
        anim = null;
        fade = null;
    }
}

using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Start;

namespace BrassLine.Game.Ui.Windows;

/// <summary>
/// The loading screen. Its bar shows how much of the tables has loaded, or the progress a scene load reports.
/// After <see cref="limitTime"/> it switches to the battle on its own, but never before start-up has initialised
/// the managers: then start-up's own switch, which comes later, is the one that counts.
/// </summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    public float curTime { get; private set; }
    public float limitTime { get; } = 2f;
    public bool complete { get; private set; }
    public bool outTime { get; private set; }

    private Image? fill;
    private Text? percent;
    private Text? fault;
    private float? sceneProgress;

    private MsgTable Messages => new()
    {
        { AppMsg.LoadingProgress, LoadingProgress },
    };

    /// <summary>The share the bar shows, 0 to 1.</summary>
    public float Progress => fill?.FillAmount ?? 0f;

    protected override void InitCtrl()
    {
        fill = Util.GetChildControl<Image>(GameObject, "Root/Bar/Fill");
        percent = Util.GetChildControl<Text>(GameObject, "Root/txtProgress");
        fault = Util.GetChildControl<Text>(GameObject, "Root/txtFault");
    }

    /// <summary>The text in place of the progress bar; empty while loading goes as it should.</summary>
    public string Fault => fault is { GameObject.ActiveSelf: true } ? fault.Value : string.Empty;

    /// <summary>Replaces the progress bar with <paramref name="message"/>: the start cannot go on.</summary>
    public void ShowFault(string message)
    {
        Util.SetText(fault, message);
        fault?.GameObject.SetActive(true);
        fill?.Transform.Parent?.GameObject.SetActive(false);
        percent?.GameObject.SetActive(false);
    }

    protected override void OnPreOpen()
    {
        curTime = 0f;
        complete = false;
        outTime = false;
        sceneProgress = null;
        RefreshBar();
    }

    protected override void InitMsg() => Messages.Register();

    protected override void ClearMsg() => Messages.Unregister();

    private void LoadingProgress(float progress) => sceneProgress = progress;

    protected override void Update()
    {
        if (!hasOpen)
            return;
        curTime += Time.DeltaTime;
        if (complete || curTime < limitTime)
            return;
        complete = true;
        outTime = true;
        if (!Launch.IsStartingUp)
            GameStateMgr.Instance.SwitchState(GameState.Battle);
    }

    // After the frame's routines, so the bar shows the tables loaded in this very frame.
    protected override void LateUpdate() => RefreshBar();

    private void RefreshBar()
    {
        var progress = sceneProgress ?? RefDataMgr.Instance.Progress;
        if (fill is not null)
            fill.FillAmount = progress;
        Util.SetText(percent, ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
    }
}

using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

/// <summary>The steps the probe windows of the running game took, in order, as "Class.Step".</summary>
public static class ProbeLog
{
    private static readonly ContextLocal<List<string>> OfContext = new();

    public static List<string> Calls => OfContext.Value ??= [];
}

/// <summary>A window that writes each of its steps into <see cref="ProbeLog.Calls"/>.</summary>
public abstract class ProbeWindow<T> : BaseWindowWrapper<T> where T : ProbeWindow<T>
{
    /// <summary>The label found by the creation step.</summary>
    public Text? Label;

    protected override void InitCtrl()
    {
        Label = Util.GetChildControl<Text>(GameObject, "Root/txt");
        Record(nameof(InitCtrl));
    }

    protected override void OnPreOpen() => Record(nameof(OnPreOpen));
    protected override void InitMsg() => Record(nameof(InitMsg) + (GameObject.ActiveSelf ? ":shown" : ":hidden"));
    protected override void OnOpen() => Record(nameof(OnOpen));
    protected override void ClearMsg() => Record(nameof(ClearMsg));
    protected override void OnPreClose() => Record(nameof(OnPreClose));

    protected override void OnClose()
    {
        Record(nameof(OnClose));
        base.OnClose();
    }

    private void Record(string step) => ProbeLog.Calls.Add(typeof(T).Name + "." + step);
}

public sealed class ProbeAWindow : ProbeWindow<ProbeAWindow>;

public sealed class ProbeBWindow : ProbeWindow<ProbeBWindow>;

/*
 * Steps a whole-number setting up or down through the two delegates it is given, keeping no copy
 * of the value. Bind and Unbind attach and detach the same two handlers, and each tap ends by
 * refreshing the label.
 */
using System.Globalization;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Game.Meta;

/// <summary>A percentage with a minus and a plus button ("btnMinus", "btnPlus") around its value ("txtValue").</summary>
public sealed class StepperRow : SettingRow
{
    private readonly Func<int> get;
    private readonly Action<int> set;
    private readonly int step;
    private readonly Button? btnMinus;
    private readonly Button? btnPlus;
    private readonly Text? txtValue;

    public StepperRow(GameObject row, Func<int> get, Action<int> set, int step)
    {
        this.get = get;
        this.set = set;
        this.step = step;
        // A child that is not found leaves null, and the row works without that part.
        btnMinus = Find<Button>(row, "btnMinus");
        btnPlus = Find<Button>(row, "btnPlus");
        txtValue = Find<Text>(row, "txtValue");
    }

    public override void Refresh()
    {
        if (txtValue is not null)
            txtValue.Value = get().ToString(CultureInfo.InvariantCulture) + " %";
    }

    public override void Bind()
    {
        btnMinus?.OnClick.AddListener(Down);
        btnPlus?.OnClick.AddListener(Up);
    }

    public override void Unbind()
    {
        btnMinus?.OnClick.RemoveListener(Down);
        btnPlus?.OnClick.RemoveListener(Up);
    }

    private void Down() => Change(-step);

    private void Up() => Change(step);

    /// <summary>
    /// The sum goes to set unchecked, so any limit is up to set; Refresh then reads the value back
    /// through get. At 60 with a step of 10, Down passes 50.
    /// </summary>
    private void Change(int by)
    {
        set(get() + by);
        Refresh();
    }
}

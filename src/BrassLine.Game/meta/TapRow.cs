using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Game.Meta;

/// <summary>A row with one button that says the setting's value on its label "txt"; a tap moves the setting on.</summary>
public abstract class TapRow<T> : SettingRow
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Button? button;
    private readonly Text? txt;

    protected TapRow(GameObject row, string buttonPath, Func<T> get, Action<T> set)
    {
        this.get = get;
        this.set = set;
        button = Find<Button>(row, buttonPath);
        txt = Find<Text>(row, buttonPath + "/txt");
    }

    protected T Value => get();

    public override void Refresh()
    {
        if (txt is not null)
            txt.Value = Show(get());
    }

    public override void Bind() => button?.OnClick.AddListener(Tap);

    public override void Unbind() => button?.OnClick.RemoveListener(Tap);

    /// <summary>The value a tap moves to from <paramref name="value"/>.</summary>
    protected abstract T Next(T value);

    protected abstract string Show(T value);

    private void Tap()
    {
        set(Next(get()));
        Refresh();
    }
}

using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Ui;

/// <summary>
/// A page of the pause menu: its card (<see cref="CARD"/>), the cross that closes it back to the menu, and the page
/// buttons under "Pages" when the content gives it some. A page with more than fits shows one page at a time
/// (<see cref="ShowPage"/>).
/// </summary>
public abstract class PausePage<T> : BaseWindowWrapper<T> where T : PausePage<T>
{
    public const string CARD = "Root/BG/";

    private Button? btnClose;

    public override Button? CloseButton => btnClose;

    public Pager? Pages { get; private set; }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, CARD + "btnClose");
        if (Transform.Find(CARD + "Pages") is { } node)
            Pages = new Pager(node.GameObject, ShowPage);
        InitPage();
    }

    /// <summary>Finds the page's own widgets, once.</summary>
    protected abstract void InitPage();

    /// <summary>Shows page <paramref name="page"/> of the ones <see cref="Pages"/> turns.</summary>
    protected virtual void ShowPage(int page)
    {
    }

    /// <summary>Shows the page last shown (the first, the first time), of <paramref name="count"/>.</summary>
    protected void ShowPages(int count)
    {
        if (Pages is null)
            ShowPage(0);
        else
            Pages.Show(Pages.Page, count);
    }

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        Pages?.Bind();
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        Pages?.Unbind();
    }
}

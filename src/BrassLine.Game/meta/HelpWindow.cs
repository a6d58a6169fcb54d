using System.Globalization;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Meta;

/// <summary>"How to play": pages of the content's own ("Page0", "Page1", ...), one shown at a time.</summary>
public sealed class HelpWindow : BaseWindowWrapper<HelpWindow>
{
    public const string CARD = "Root/BG/";

    private readonly List<Engine.Scene.GameObject> pages = [];
    private Button? btnClose;
    private Pager? pager;

    public override Button? CloseButton => btnClose;

    public Pager? Pages => pager;

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, CARD + "btnClose");
        for (var i = 0; Transform.Find(CARD + "Page" + i.ToString(CultureInfo.InvariantCulture)) is { } page; i++)
            pages.Add(page.GameObject);
        if (Transform.Find(CARD + "Pages") is { } node)
            pager = new Pager(node.GameObject, Show);
    }

    protected override void OnPreOpen() => pager?.Show(pager.Page, pages.Count);

    private void Show(int page)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].ActiveSelf != (i == page))
                pages[i].SetActive(i == page);
        }
    }

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        pager?.Bind();
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        pager?.Unbind();
    }
}

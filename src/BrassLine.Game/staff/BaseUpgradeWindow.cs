using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Staff;

/// <summary>
/// What both upgrade windows share: the close button, the hidden template row that rows are cloned from, the
/// rows in creation order, button colours that follow the balance and a rebuild after every purchase.
/// </summary>
public abstract class BaseUpgradeWindow<TWindow, TView, TData> : BaseWindowWrapper<TWindow>
    where TWindow : BaseUpgradeWindow<TWindow, TView, TData>
    where TView : UpgradeView<TData>
    where TData : BaseUpgradeData
{
    public Button? btnClose { get; private set; }
    public GameObject? upgradeView { get; private set; }
    public readonly List<TView> viewList = [];

    private MsgTable Messages => new()
    {
        { EconomyMsg.ProductCoinChange, ProductCoinChange },
        { DataMessage, RefreshList },
    };

    /// <summary>The message a purchase of this window's records posts.</summary>
    protected abstract MsgKey DataMessage { get; }

    /// <summary>The records shown, one row each, in the reference table's order.</summary>
    protected abstract IEnumerable<TData> Records { get; }

    /// <summary>Whether rows get their record again at every rebuild, or only when they are made.</summary>
    protected abstract bool RebindRows { get; }

    protected abstract TView CreateView(GameObject row);

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/btnClose");
        upgradeView = Transform.Find("Root/Group/upgrade")?.GameObject;
        upgradeView?.SetActive(false);
    }

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        Messages.Register();
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        Messages.Unregister();
    }

    /// <summary>Only the button colours follow the balance; the list is not rebuilt.</summary>
    public void ProductCoinChange()
    {
        foreach (var view in viewList)
            view.RefreshBtn();
    }

    public void OnCloseClick() => WindowMgr.Instance.CloseWindow<TWindow>();

    /// <summary>One row per record: rows made on first need from the template, refreshed, and the rows left over hidden.</summary>
    public void RefreshList()
    {
        var count = 0;
        foreach (var record in Records)
        {
            var created = count >= viewList.Count;
            if (created)
            {
                if (upgradeView is null)
                    return;
                viewList.Add(CreateView(GameObject.Instantiate(upgradeView, upgradeView.Transform.Parent, false)));
            }
            var view = viewList[count++];
            if (created || RebindRows)
                view.SetData(record);
            view.Refresh();
        }
        for (var i = count; i < viewList.Count; i++)
            viewList[i].Clear();
    }
}

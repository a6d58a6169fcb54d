using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.App;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Staff;

/// <summary>
/// What both upgrade windows share: the close button, the hidden template row that rows are cloned from, the
/// rows in creation order, button colours that follow the balance and a rebuild after every purchase.
/// </summary>
public abstract class BaseUpgradeWindow<TWindow, TView> : BaseWindowWrapper<TWindow>
    where TWindow : BaseUpgradeWindow<TWindow, TView>
    where TView : BaseUpgradeView
{
    public Button? btnClose;
    public GameObject? upgradeView;
    public readonly List<TView> viewList = [];

    /// <summary>The message a purchase of this window's records posts.</summary>
    protected abstract SendType DataMessage { get; }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/btnClose");
        upgradeView = Transform.Find("Root/Group/upgrade")?.GameObject;
        upgradeView?.SetActive(false);
    }

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        Send.RegisterMsg(SendType.ProductCoinChange, ProductCoinChange);
        Send.RegisterMsg(DataMessage, RefreshList);
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        Send.UnregisterMsg(SendType.ProductCoinChange, ProductCoinChange);
        Send.UnregisterMsg(DataMessage, RefreshList);
    }

    /// <summary>Only the button colours follow the balance; the list is not rebuilt.</summary>
    public void ProductCoinChange(object[] args)
    {
        foreach (var view in viewList)
            view.RefreshBtn();
    }

    public void OnCloseClick() => WindowMgr.Instance.CloseWindow(WindowName);

    public abstract void RefreshList();

    private void RefreshList(object[] args) => RefreshList();

    /// <summary>Row <paramref name="index"/>, cloned from the template under its parent when it does not exist yet.</summary>
    protected TView? GetRow(int index, Func<GameObject, TView> create, out bool created)
    {
        created = false;
        if (index < viewList.Count)
            return viewList[index];
        if (upgradeView is null)
            return null;
        var row = GameObject.Instantiate(upgradeView, upgradeView.Transform.Parent, false);
        var view = create(row);
        viewList.Add(view);
        created = true;
        return view;
    }

    /// <summary>Hides the rows from <paramref name="count"/> on, left over from a record with more stats.</summary>
    protected void HideRowsFrom(int count)
    {
        for (var i = count; i < viewList.Count; i++)
            viewList[i].Clear();
    }
}

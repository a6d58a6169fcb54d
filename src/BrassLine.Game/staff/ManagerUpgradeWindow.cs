using BrassLine.Game.App;

namespace BrassLine.Game.Staff;

/// <summary>The manager window: the player's own walking speed and carrying capacity.</summary>
public sealed class ManagerUpgradeWindow : BaseUpgradeWindow<ManagerUpgradeWindow, ManagerUpgradeView>
{
    public ManagerInfo? managerInfo;

    protected override SendType DataMessage => SendType.ManagerDataUpgrade;

    protected override void OnPreOpen()
    {
        managerInfo = ManagerMgr.Instance.GetInfo();
        RefreshList();
    }

    /// <summary>A row gets its record only when it is made: the one shared record never changes.</summary>
    public override void RefreshList()
    {
        var datas = managerInfo is null ? [] : managerInfo.Datas.ToList();
        for (var i = 0; i < datas.Count; i++)
        {
            if (GetRow(i, static row => new ManagerUpgradeView(row), out var created) is not { } view)
                return;
            if (created)
                view.SetData(datas[i]);
            view.Refresh();
        }
        HideRowsFrom(datas.Count);
    }
}

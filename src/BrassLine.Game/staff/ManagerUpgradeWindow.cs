using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Staff;

/// <summary>The manager window: the player's own walking speed and carrying capacity.</summary>
public sealed class ManagerUpgradeWindow : BaseUpgradeWindow<ManagerUpgradeWindow, ManagerUpgradeView, ManagerData>
{
    public ManagerInfo? managerInfo { get; private set; }

    protected override MsgKey DataMessage => StaffMsg.ManagerDataUpgrade;

    protected override IEnumerable<ManagerData> Records => managerInfo?.Datas ?? [];

    /// <summary>The one shared record never changes.</summary>
    protected override bool RebindRows => false;

    protected override ManagerUpgradeView CreateView(GameObject row) => new(row);

    protected override void OnPreOpen()
    {
        managerInfo = ManagerMgr.Instance.GetInfo();
        RefreshList();
    }
}

/*
 * Runs the pad that sells the player's own upgrades, on a record shared by every world. AreaCheck
 * pays coins in while the record is locked and opens the upgrade window afterwards. Refresh copies
 * the record's state to the decoration, panel and arrow, and does nothing until Init has found the
 * record.
 */
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Staff;

/// <summary>The manager area (the tutorial's gym): bought with five product coins, then opens the player's upgrades.</summary>
public sealed class ManagerAreaView : StaffAreaView
{
    public ManagerInfo? managerInfo { get; private set; }
    public ManagerAreaUI? managerAreaUI { get; private set; }

    protected override BaseAreaData? Record => managerInfo;

    public override void Init()
    {
        base.Init();
        managerInfo = ManagerMgr.Instance.GetInfo();
        // Done once per view: FindDecoration hides the model, which stays hidden until Refresh
        // shows it.
        if (managerAreaUI is null)
        {
            managerAreaUI = new ManagerAreaUI(this);
            managerAreaUI.Init(GameObject);
            FindDecoration("upgrade");
        }
        totalCost = managerInfo?.GetUnlockCost() ?? 0;
        CountPerAdd();
    }

    public void Refresh()
    {
        if (managerInfo is null)
            return;
        ShowModel(managerInfo.IsUnlock());
        managerAreaUI?.Refresh();
        RefreshArrow(managerInfo.canUpgradeCount);
    }

    public override void AreaCheck()
    {
        if (managerInfo is null)
            return;
        if (!managerInfo.IsUnlock())
        {
            AddCash();
            return;
        }
        // StopTicking reaches the player through curPlayer, so the field is cleared only after it.
        StopTicking();
        WindowMgr.Instance.OpenWindow<ManagerUpgradeWindow>();
        StaffMsg.ManagerAreaOpen.Post();
        curPlayer = null;
    }

    protected override void RefreshLockPanel() => managerAreaUI?.Refresh();
}

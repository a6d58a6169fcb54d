using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Staff;

/// <summary>A row of the manager window: the player's walking speed or carrying capacity.</summary>
public sealed class ManagerUpgradeView : BaseUpgradeView
{
    public ManagerData? data;

    public ManagerUpgradeView(GameObject row) => Init(row);

    public void SetData(ManagerData data)
    {
        this.data = data;
        Util.SetText(txtTitle, data.Type.ToString());
        Util.SetSprite(imgIcon, data.refManager.IconStr, ATLAS, false);
        ShowRow();
    }

    /// <summary>As the worker row, but only the maximum blocks, the plate keeps its text and every price is a number.</summary>
    public override void Refresh()
    {
        if (data is null)
            return;
        ShowLevel(data.Lv);
        var isMax = data.IsMax();
        ShowBlocked(isMax, null);
        if (!isMax)
            ShowCost(data.curCost, zeroIsFree: false);
        RefreshBtn();
        ShowStep(data.Lv, data.maxLv);
    }

    public override void RefreshBtn() => CheckBtn(data is not null && data.CanUpgrade() && !data.IsMax());

    public override void OnUpgradeClick()
    {
        if (data is null || data.IsMax())
            return;
        if (data.CanUpgrade())
            data.Upgrade(false);
        else
            MsgTipWindow.ShowTip(NOT_MUCH_COIN, null);
    }
}

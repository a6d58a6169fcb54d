using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Staff;

/// <summary>A row of the worker window: hire, worker speed or worker capacity of one world.</summary>
public sealed class HRUpgradeView : BaseUpgradeView
{
    public HRData? data;

    public HRUpgradeView(GameObject row) => Init(row);

    public void SetData(HRData data)
    {
        this.data = data;
        Util.SetText(txtTitle, data.Type.ToString());
        Util.SetSprite(imgIcon, data.refHR.IconStr, ATLAS, false);
        ShowRow();
    }

    public override void Refresh()
    {
        if (data is null)
            return;
        ShowLevel(data.Lv);
        var isMax = data.IsMax();
        ShowBlocked(data.IsLock() || isMax, isMax ? "MAX" : "LOCK");
        if (!isMax)
            ShowCost(data.curCost, zeroIsFree: true);
        RefreshBtn();
        ShowStep(data.Lv, data.maxLv);
    }

    public override void RefreshBtn() => CheckBtn(data is not null && data.CanUpgrade() && !data.IsMax());

    public override void OnUpgradeClick()
    {
        if (data is null || data.IsMax() || data.IsLock())
            return;
        if (data.CanUpgrade())
            data.Upgrade(false);
        else
            MsgTipWindow.ShowTip(NOT_MUCH_COIN, null);
    }
}

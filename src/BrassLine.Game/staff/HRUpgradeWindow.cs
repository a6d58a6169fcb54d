using BrassLine.Game.App;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The worker window of the current world: hire, worker speed and worker capacity.</summary>
public sealed class HRUpgradeWindow : BaseUpgradeWindow<HRUpgradeWindow, HRUpgradeView>
{
    public HRInfo? hrInfo;

    protected override SendType DataMessage => SendType.HRDataUpgrade;

    protected override void OnPreOpen()
    {
        hrInfo = HRMgr.Instance.GetInfo(SceneMgr.Instance.curView?.worldID ?? 0);
        RefreshList();
    }

    /// <summary>Every row gets its record again: the world shown may have changed since the last opening.</summary>
    public override void RefreshList()
    {
        var datas = hrInfo is null ? [] : hrInfo.Datas.ToList();
        for (var i = 0; i < datas.Count; i++)
        {
            if (GetRow(i, static row => new HRUpgradeView(row), out _) is not { } view)
                return;
            view.SetData(datas[i]);
            view.Refresh();
        }
        HideRowsFrom(datas.Count);
    }
}

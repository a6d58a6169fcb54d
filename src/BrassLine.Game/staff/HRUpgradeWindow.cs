using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The worker window of the current world: hire, worker speed and worker capacity.</summary>
public sealed class HRUpgradeWindow : BaseUpgradeWindow<HRUpgradeWindow, HRUpgradeView, HRData>
{
    public HRInfo? hrInfo { get; private set; }

    protected override MsgKey DataMessage => StaffMsg.HRDataUpgrade;

    protected override IEnumerable<HRData> Records => hrInfo?.Datas ?? [];

    /// <summary>The world shown may have changed since the rows were made.</summary>
    protected override bool RebindRows => true;

    protected override HRUpgradeView CreateView(GameObject row) => new(row);

    protected override void OnPreOpen()
    {
        hrInfo = HRMgr.Instance.GetInfo(SceneMgr.Instance.curView?.worldID ?? 0);
        RefreshList();
    }
}

using System.Globalization;
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;

namespace BrassLine.Game.Staff;

/// <summary>The hiring area of one world: its unlock progress in product coins and its worker stats.</summary>
public sealed class HRInfo : UpgradeAreaData<HRUpgradeType, HRData>
{
    public const string HR_AREA_LV_KEY = "{0}_HR_Area_Lv";
    public const string HR_AREA_CASH_KEY = "{0}_HR_Area_CurCash";

    public HRInfo(int worldID)
    {
        this.worldID = worldID;
        LV_KEY = string.Format(CultureInfo.InvariantCulture, HR_AREA_LV_KEY, worldID);
        CUR_CASH_KEY = string.Format(CultureInfo.InvariantCulture, HR_AREA_CASH_KEY, worldID);
        foreach (var row in RefHR.cacheMap.Values)
            dataDic[row.HRUpgradeType] = new HRData(this, row);
        Init(0);
        CheckCanUpgrade();
    }

    public int worldID { get; }

    protected override MsgKey CanUpgradeMessage => StaffMsg.HRCanUpgrade;

    /// <summary>The price of the first paid hire; a table without a hire line still prices it from level 0.</summary>
    public override double GetUnlockCost() =>
        GetData(HRUpgradeType.Hire)?.GetCost(1, false) ?? HRData.CostAt(HRUpgradeType.Hire, 0);

    public override void Unlock()
    {
        base.Unlock();
        StaffMsg.HRAreaUnlock.Post();
    }

    protected override bool IsBuyable(HRData data) => base.IsBuyable(data) && !data.IsLock();
}

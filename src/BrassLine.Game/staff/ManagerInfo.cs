using System.Globalization;
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;

namespace BrassLine.Game.Staff;

/// <summary>The manager area, one record for every world: its unlock progress and the player's stats.</summary>
public sealed class ManagerInfo : UpgradeAreaData<ManagerUpgradeType, ManagerData>
{
    public const string MANAGER_AREA_LV_KEY = "{0}_Manager_Area_Lv";
    public const string MANAGER_AREA_CASH_KEY = "{0}_Manager_Area_CurCash";

    public ManagerInfo()
    {
        // With worldID 0 the key becomes 0_Manager_Area_Lv.
        LV_KEY = string.Format(CultureInfo.InvariantCulture, MANAGER_AREA_LV_KEY, worldID);
        CUR_CASH_KEY = string.Format(CultureInfo.InvariantCulture, MANAGER_AREA_CASH_KEY, worldID);
        // A later row of the same type replaces the earlier record.
        foreach (var row in RefManager.cacheMap.Values)
            dataDic[row.ManagerUpgradeType] = new ManagerData(this, row);
        Init(0);
        // canUpgradeCount starts at 0, so this posts ManagerCanUpgrade only when some stat is
        // already buyable.
        CheckCanUpgrade();
    }

    /// <summary>Always 0: one record serves every world.</summary>
    public int worldID => 0;

    protected override MsgKey CanUpgradeMessage => StaffMsg.ManagerCanUpgrade;

    /// <summary>Product coins that open the gym.</summary>
    public const double UNLOCK_COST = 5;

    public override double GetUnlockCost() => UNLOCK_COST;

    public override void Unlock()
    {
        base.Unlock();
        StaffMsg.ManagerAreaUnlock.Post(worldID);
    }
}

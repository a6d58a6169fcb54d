using System.Globalization;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Staff;

/// <summary>One of the player's own stats, bought with product coins.</summary>
public sealed class ManagerData : BaseUpgradeData
{
    public const float COST_MUL = 0.5f;

    public const string MANAGER_UPGRADE_KEY = "{0}_Manager_{1}_Lv";

    public ManagerData(ManagerInfo info, RefManager refManager)
    {
        this.info = info;
        this.refManager = refManager;
        costMul = COST_MUL;
        LV_KEY = string.Format(CultureInfo.InvariantCulture, MANAGER_UPGRADE_KEY, info.worldID, refManager.Index);
        maxLv = refManager.Max;
        Init();
    }

    public ManagerInfo info { get; }
    public RefManager refManager { get; }
    public float costMul { get; }
    public ManagerUpgradeType Type => refManager.ManagerUpgradeType;

    /// <summary>The level argument only serves the maximum test; the price follows the current level.</summary>
    public override double GetCost(int lv, bool checkTutorial)
    {
        return lv > maxLv ? 0 : CostAt(Type, m_lv);
    }

    /// <summary>Product-coin price of the step after level <paramref name="m"/>.</summary>
    public static double CostAt(ManagerUpgradeType type, int m)
    {
        double baseCost = type switch
        {
            ManagerUpgradeType.Speed => 140 * m + 120,
            _ => m <= 2 ? 40 * m + 60 : 80 * m - 40,
        };
        return Math.Round(baseCost * COST_MUL, MidpointRounding.ToEven);
    }

    /// <summary>Capacity in bullets, or the speed factor added to the player's walking speed.</summary>
    public override float GetValue(int lv)
    {
        if (lv == -1)
            lv = m_lv;
        return Type == ManagerUpgradeType.Speed ? 0.025f * lv : 2 * lv + 6;
    }

    /// <summary>Also re-counts what can be bought: the new level has a new price.</summary>
    public override void Upgrade(bool isFree)
    {
        base.Upgrade(isFree);
        info.CheckCanUpgrade();
        StaffMsg.ManagerDataUpgrade.Post();
    }
}

using System.Globalization;
using BrassLine.Game.App.RefData;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Staff;

/// <summary>One worker stat of one world, bought with product coins.</summary>
public sealed class HRData : BaseUpgradeData
{
    public const string HR_UPGRADE_KEY = "{0}_HR_{1}_Lv";
    public const float COST_MUL = 0.5f;

    public HRData(HRInfo info, RefHR refHR)
    {
        this.info = info;
        this.refHR = refHR;
        costMul = COST_MUL;
        LV_KEY = string.Format(CultureInfo.InvariantCulture, HR_UPGRADE_KEY, info.worldID, refHR.Index);
        maxLv = refHR.Max;
        Init();
    }

    public HRInfo info { get; }
    public RefHR refHR { get; }
    public float costMul { get; }
    public HRUpgradeType Type => refHR.HRUpgradeType;

    /// <summary>Nothing to upgrade on workers before the first one is hired.</summary>
    public bool IsLock() => Type != HRUpgradeType.Hire && (info.GetData(HRUpgradeType.Hire)?.Lv ?? 0) == 0;

    /// <summary>The level argument only serves the maximum test; the price follows the current level.</summary>
    public override double GetCost(int lv, bool checkTutorial)
    {
        if (lv > maxLv)
            return 0;
        if (Type == HRUpgradeType.Hire && m_lv == 0 && checkTutorial)
            return 0;
        return CostAt(Type, m_lv);
    }

    public override float GetValue(int lv)
    {
        if (lv == -1)
            lv = m_lv;
        return Type switch
        {
            HRUpgradeType.Speed => 0.025f * lv,
            HRUpgradeType.Capacity => lv + 1,
            _ => lv,
        };
    }

    /// <summary>Also re-counts what can be bought: a free hire changes prices without moving any coin.</summary>
    public override void Upgrade(bool isFree)
    {
        base.Upgrade(isFree);
        info.CheckCanUpgrade();
        StaffMsg.HRDataUpgrade.Post();
    }

    /// <summary>Product-coin price of the step after level <paramref name="m"/>.</summary>
    public static double CostAt(HRUpgradeType type, int m)
    {
        double baseCost = type switch
        {
            HRUpgradeType.Hire => 1500 * m + 2200,
            HRUpgradeType.Speed => 55 * m + 140,
            _ => 25 * m + 100,
        };
        return Math.Round(baseCost * COST_MUL, MidpointRounding.ToEven);
    }
}

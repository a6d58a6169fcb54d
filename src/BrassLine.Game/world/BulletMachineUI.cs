using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.World;

/// <summary>The bullet machine's level, the cash paid towards the next one, and its upgrade pad's labels.</summary>
public class BulletMachineUI : IPayInRecord, IUpgradeLabels
{
    public const string MACHINE_LV_KEY = "Machine_LV";
    public const string MACHINE_CASH_KEY = "Machine_Cash";

    /// <summary>Levels above this take no more cash.</summary>
    public const int MAX_PAID_LEVEL = 9;

    public const string UPGRADE_PATH = "line/le up area";

    public readonly int worldID;

    /// <summary>What the levels cost against the first world's, from the world's row.</summary>
    public readonly double costFactor;

    private int m_lv;
    private double m_curCash;

    /// <summary>Level shown on the label.</summary>
    public int curLv { get; set; }

    /// <summary>The player stands on the upgrade pad.</summary>
    public bool inUse { get; internal set; }

    public readonly GameObject go;
    public readonly Transform? upgradeTr;

    public WorldLabel? txtLv { get; }

    public WorldLabel? txtMax { get; }

    public WorldLabel? txtUpgradeCash { get; }

    public FillBar? imgUpgradeFill { get; }

    public BulletMachineUI(GameObject go, int world)
    {
        this.go = go;
        worldID = world;
        costFactor = WorldTable.Loaded.Get(world)?.MachineCostFactor ?? 1;
        Lv = LocalSave.GetInt(MACHINE_LV_KEY + worldID, 1);
        m_curCash = StoredNumber.Parse(LocalSave.GetString(MACHINE_CASH_KEY + worldID, "0"));
        upgradeTr = go.Transform.Find(UPGRADE_PATH);
        (txtLv, txtMax, txtUpgradeCash, imgUpgradeFill) = UpgradeLabels.Find(go, UPGRADE_PATH);
        inUse = false;
        RefreshUpgrade();
    }

    public int Lv
    {
        get => m_lv;
        set
        {
            m_lv = value;
            LocalSave.SetInt(MACHINE_LV_KEY + worldID, value);
        }
    }

    public double CurCash
    {
        get => m_curCash;
        set
        {
            m_curCash = value;
            LocalSave.SetString(MACHINE_CASH_KEY + worldID, StoredNumber.Format(value));
        }
    }

    public bool IsMax => m_lv > MAX_PAID_LEVEL;

    /// <summary>10 x 5^level, times the world's factor (the second world's machine costs 10^11 times as much).</summary>
    public virtual double GetUpgradeCost() => UpgradeCost(m_lv, costFactor);

    /// <summary>The price of the level after <paramref name="lv"/> in a world whose machine costs <paramref name="factor"/> times the first's.</summary>
    public static double UpgradeCost(int lv, double factor) => 10 * Math.Pow(5, lv) * factor;

    public virtual void AddCash(double value)
    {
        CurCash = CurCash + value;
        if (CurCash >= GetUpgradeCost())
            Upgrade();
    }

    /// <summary>Levels up and lets the scene refresh the machine's timing.</summary>
    public virtual void Upgrade()
    {
        CurCash = 0;
        Lv = m_lv + 1;
        WorldMsg.LineUpgrade.Post();
    }

    public void RefreshUpgrade()
    {
        var price = GetUpgradeCost();
        UpgradeLabels.Refresh(this, m_lv, IsMax, (float)(CurCash / price), price - CurCash);
    }
}

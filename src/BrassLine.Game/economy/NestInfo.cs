using System.Globalization;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Economy;

/// <summary>One nest's saved level and paid-in cash, and the speed, income and bullet price they give.</summary>
public sealed class NestInfo : BaseAreaData
{
    public const string NEST_LV_KEY = "{0}_Nest_{1}_Lv";
    public const string NEST_CUR_CASH_KEY = "{0}_Nest_{1}_CurCash";

    /// <summary>The highest level: upgrades are offered up to it.</summary>
    public const int MAX_LV = 25;

    private const float BASE_DISTANCE = 2;
    private const float NEW_PRODUCT_TIME = 2;

    public NestInfo(NestGroup group, int index)
    {
        this.group = group;
        this.index = index;
        baseDistance = BASE_DISTANCE;
        newProductTime = NEW_PRODUCT_TIME;
        LV_KEY = string.Format(CultureInfo.InvariantCulture, NEST_LV_KEY, group.worldID, index);
        CUR_CASH_KEY = string.Format(CultureInfo.InvariantCulture, NEST_CUR_CASH_KEY, group.worldID, index);
        Init(0);
        Refresh(false);
    }

    public NestGroup group { get; }
    public int index { get; }
    public int preLv { get; private set; }
    public int nextLv { get; private set; }
    public int stepLv { get; private set; }
    public float baseDistance { get; }

    /// <summary>Seconds per shot at the current speed step.</summary>
    public float productTime { get; private set; }

    public double secondIncome { get; private set; }
    public float secondProductCoin { get; private set; }

    /// <summary>The reference interval between two paid bullets, seconds.</summary>
    public float newProductTime { get; }

    public int worldID => group.worldID;

    /// <summary>A nest can only be bought once the nest before it is unlocked.</summary>
    public bool IsLock() => index != 1 && group.GetInfo(index - 1) is { } previous && previous.Lv <= 0;

    public bool IsUnLock() => m_lv > 0;

    public bool IsMax() => m_lv >= MAX_LV;

    public override double GetUnlockCost() => NestMgr.GetUnlockCost(worldID, index);

    public override double GetUpgradeCost() => NestMgr.GetUpgradeCost(worldID, index) * m_lv;

    public override void Unlock()
    {
        base.Unlock();
        Refresh(true);
        EconomyMsg.NestUnlock.Post();
        if (index == 2)
            NestMgr.Instance.RatePrompt?.OpenRateWindow();
        AnalyticsManager.TrackCustomEvent(string.Format(CultureInfo.InvariantCulture, "production_{0}_{1}",
            worldID, index.ToString("0000", CultureInfo.InvariantCulture)));
    }

    public override void Upgrade()
    {
        base.Upgrade();
        Refresh(true);
        EconomyMsg.NestUpgrade.Post(index);
    }

    public void Refresh(bool refreshTotal)
    {
        stepLv = NestMgr.GetStepLv(m_lv, out var pre, out var next);
        preLv = pre;
        nextLv = next;
        productTime = baseDistance / NestMgr.GetStepSpeed(stepLv);
        // The gain divided by the shot interval, worked out from the whole hundredths of the speed: the float
        // interval would carry its rounding into every income-based reward (825.0000105 for 825).
        secondIncome = GetGain() * NestMgr.GetStepSpeedHundredths(stepLv) / (baseDistance * 100d);
        secondProductCoin = 5 / newProductTime;
        if (refreshTotal)
            NestMgr.Instance.CheckIncome();
    }

    /// <summary>Cash per bullet before the step speed is applied.</summary>
    public double GetGain() => Gain(worldID, index, m_lv);

    /// <summary>
    /// The cash value of one bullet dropped at this nest: the income of one reference interval, from the float shot
    /// interval, as bullets have always been priced.
    /// </summary>
    public double GetCash() => Math.Round(GetGain() / productTime * newProductTime, MidpointRounding.ToEven);

    /// <summary>What <see cref="GetCash"/> gives for nest <paramref name="index"/> of a world at level <paramref name="lv"/>.</summary>
    public static double BulletPrice(int worldID, int index, int lv)
    {
        var shotTime = BASE_DISTANCE / NestMgr.GetStepSpeed(NestMgr.GetStepLv(lv, out _, out _));
        return Math.Round(Gain(worldID, index, lv) / shotTime * NEW_PRODUCT_TIME, MidpointRounding.ToEven);
    }

    private static double Gain(int worldID, int index, int lv) => Math.Pow(10, NestMgr.GetNestCount(worldID, index) - 1) * (7 * lv + 3);
}

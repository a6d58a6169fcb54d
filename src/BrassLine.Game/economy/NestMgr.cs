using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Rewards;

namespace BrassLine.Game.Economy;

/// <summary>
/// Nest records of both worlds, their prices and income totals, and the three timed effects that rewarded
/// ads grant. The effects are not saved: every start of the game begins with all three off.
/// </summary>
public sealed class NestMgr : Singleton<NestMgr>
{
    public const float maxCollectTime = 180;
    public const float maxBoostTime = 180;
    public const float boostMul = 2;
    public const float maxSpeedUpTime = 180;
    public const float speedMul = 2;

    /// <summary>Nests per world on the price ladder (the records number 10).</summary>
    public const int maxNest = 9;

    public static readonly IReadOnlyList<int> stepList = [1, 5, 10, 15, 25];
    public static readonly IReadOnlyList<float> stepSpeedList = [0.55f, 1f, 1.7f, 2.7f, 4f];

    private readonly SortedDictionary<int, NestGroup> groupDic = [];

    /// <summary>Cash per second of all unlocked nests of all worlds.</summary>
    public double secondIncome { get; private set; }

    /// <summary>Product coins per second of all unlocked nests of all worlds.</summary>
    public float secondProductCoin { get; private set; }

    public bool autoCollect { get; private set; }
    public float collectTime { get; private set; }
    public float lastCollectTime { get; private set; }
    public float offsetCollectTime { get; } = 3;
    public bool boostOpen { get; private set; }
    public float boostTime { get; private set; }
    public bool speedUpOpen { get; private set; }
    public float speedUpTime { get; private set; }

    /// <summary>The piles automatic collection empties; without them it collects nothing.</summary>
    public IMoneyPiles? MoneyPiles { get; set; }

    /// <summary>Asked when the second nest is bought; without it nobody is asked.</summary>
    public IRatePrompt? RatePrompt { get; set; }

    public void Init()
    {
        InitDic();
        InitMsg();
    }

    public void InitDic()
    {
        for (var worldID = 0; worldID <= 1; worldID++)
        {
            if (!groupDic.ContainsKey(worldID))
                groupDic.Add(worldID, new NestGroup(worldID));
        }
        CheckIncome();
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.OpenAutoCollect, OpenAutoCollect);
        Send.RegisterMsg(SendType.OpenBoost, OpenBoost);
        Send.RegisterMsg(SendType.OpenSpeedUp, OpenSpeedUp);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.OpenAutoCollect, OpenAutoCollect);
        Send.UnregisterMsg(SendType.OpenBoost, OpenBoost);
        Send.UnregisterMsg(SendType.OpenSpeedUp, OpenSpeedUp);
    }

    public void Clear() => ClearMsg();

    public void SaveData()
    {
        GetGroup(0)?.SaveData();
        GetGroup(1)?.SaveData();
    }

    public NestGroup? GetGroup(int worldID) => groupDic.GetValueOrDefault(worldID);

    /// <summary>Advances the timed effects by the frame's scaled time.</summary>
    public void OnUpdate()
    {
        var delta = Time.DeltaTime;
        if (autoCollect)
        {
            collectTime += delta;
            if (collectTime - lastCollectTime >= offsetCollectTime)
            {
                lastCollectTime = collectTime;
                TotalCollect();
            }
            if (collectTime >= maxCollectTime)
            {
                collectTime = 0;
                lastCollectTime = 0;
                autoCollect = false;
                Send.SendMsg(SendType.AutoCollectOpen, false);
            }
        }
        if (boostOpen)
        {
            boostTime += delta;
            if (boostTime >= maxBoostTime)
            {
                boostTime = 0;
                boostOpen = false;
                Send.SendMsg(SendType.SpeedBoostOpen, false);
            }
        }
        if (speedUpOpen)
        {
            speedUpTime += delta;
            if (speedUpTime >= maxSpeedUpTime)
            {
                speedUpTime = 0;
                speedUpOpen = false;
                Send.SendMsg(SendType.SpeedUpOpen, false);
            }
        }
    }

    public void TotalCollect() => MoneyPiles?.TotalCollect();

    public void CheckIncome()
    {
        secondIncome = 0;
        secondProductCoin = 0;
        foreach (var group in groupDic.Values)
        {
            group.CheckIncome();
            secondIncome += group.secondIncome;
            secondProductCoin += group.secondProductCoin;
        }
    }

    /// <summary>Whole seconds left of a timed effect; one that is not running reports its full time.</summary>
    public int GetTime(FlyRewardType type) => type switch
    {
        FlyRewardType.AutoCollect => (int)(maxCollectTime - collectTime),
        FlyRewardType.SpeedUp => (int)(maxSpeedUpTime - speedUpTime),
        FlyRewardType.Boost => (int)(maxBoostTime - boostTime),
        _ => 0,
    };

    /// <summary>Places every nest of every world on one price ladder: world 1 nest 1 is number 10.</summary>
    public static int GetNestCount(int worldID, int nestID) => worldID * maxNest + nestID;

    public static double GetUnlockCost(int worldID, int nestID)
    {
        var n = GetNestCount(worldID, nestID);
        var k = nestID == 1 ? 1 : WrapNine(nestID - 1);
        return 2 * Math.Pow(10, n + 1) * (k + 1);
    }

    /// <summary>Price per level; the nest multiplies it by its current level.</summary>
    public static double GetUpgradeCost(int worldID, int nestID) =>
        4 * Math.Pow(10, GetNestCount(worldID, nestID)) * WrapNine(nestID);

    public static int GetStepLv(int lv, out int preLv, out int nextLv)
    {
        preLv = 0;
        nextLv = 0;
        for (var i = 0; i < stepList.Count; i++)
        {
            nextLv = stepList[i];
            if (lv < stepList[i])
                return i;
            preLv = stepList[i];
        }
        return stepList.Count;
    }

    public static float GetStepSpeed(int stepLv) =>
        stepLv <= 0 || stepLv > stepSpeedList.Count ? 1 : stepSpeedList[stepLv - 1];

    private void OpenAutoCollect(object[] args)
    {
        autoCollect = true;
        collectTime = 0;
        lastCollectTime = 0;
        TotalCollect();
        Send.SendMsg(SendType.AutoCollectOpen, true);
    }

    private void OpenBoost(object[] args)
    {
        boostTime = 0;
        boostOpen = true;
        Send.SendMsg(SendType.SpeedBoostOpen, true);
    }

    private void OpenSpeedUp(object[] args)
    {
        speedUpTime = 0;
        speedUpOpen = true;
        Send.SendMsg(SendType.SpeedUpOpen, true);
    }

    /// <summary>1 to 9, with multiples of 9 giving 9.</summary>
    private static int WrapNine(int value) => value % maxNest == 0 ? maxNest : value % maxNest;
}

using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Rewards;

namespace BrassLine.Game.Economy;

/// <summary>
/// Nest records of both worlds, their prices and income totals, and the three timed effects that rewarded
/// ads grant. The effects are not saved: every start of the game begins with all three off.
/// </summary>
public sealed class NestMgr : Singleton<NestMgr>, IManager, IFrameStep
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

    private readonly TimedEffect collect;
    private readonly TimedEffect boost = new(maxBoostTime, EconomyMsg.SpeedBoostOpen);
    private readonly TimedEffect speedUp = new(maxSpeedUpTime, EconomyMsg.SpeedUpOpen);

    // Automatic collection collects at its start and then every 3 s.
    public NestMgr() => collect = new TimedEffect(maxCollectTime, EconomyMsg.AutoCollectOpen, 3, TotalCollect);

    public bool autoCollect => collect.IsOpen;
    public float collectTime => collect.Elapsed;
    public float lastCollectTime => collect.LastRepeat;
    public float offsetCollectTime => collect.Interval;
    public bool boostOpen => boost.IsOpen;
    public float boostTime => boost.Elapsed;
    public bool speedUpOpen => speedUp.IsOpen;
    public float speedUpTime => speedUp.Elapsed;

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

    private MsgTable Messages => new()
    {
        { RewardsMsg.OpenAutoCollect, OpenAutoCollect },
        { RewardsMsg.OpenBoost, OpenBoost },
        { RewardsMsg.OpenSpeedUp, OpenSpeedUp },
    };

    public void InitMsg() => Messages.Register();

    public void ClearMsg() => Messages.Unregister();

    public void Clear() => ClearMsg();

    public void SaveData()
    {
        GetGroup(0)?.SaveData();
        GetGroup(1)?.SaveData();
    }

    public NestGroup? GetGroup(int worldID) => groupDic.GetValueOrDefault(worldID);

    /// <summary>Advances the timed effects by the frame's scaled time, in this order.</summary>
    public void OnUpdate()
    {
        var delta = Time.DeltaTime;
        collect.Update(delta);
        boost.Update(delta);
        speedUp.Update(delta);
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
        FlyRewardType.AutoCollect => collect.TimeLeft,
        FlyRewardType.SpeedUp => speedUp.TimeLeft,
        FlyRewardType.Boost => boost.TimeLeft,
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

    private void OpenAutoCollect() => collect.Open();

    private void OpenBoost() => boost.Open();

    private void OpenSpeedUp() => speedUp.Open();

    /// <summary>1 to 9, with multiples of 9 giving 9.</summary>
    private static int WrapNine(int value) => value % maxNest == 0 ? maxNest : value % maxNest;
}

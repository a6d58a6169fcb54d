using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Rewards;
using BrassLine.Game.Save;
using BrassLine.Game.World;

namespace BrassLine.Game.Economy;

/// <summary>
/// Nest records of every world, their prices and income totals, and the timed effects that rewarded ads grant, one
/// for each row of <see cref="TimedRewards"/>. A running effect's time left is kept, written as it starts and ends
/// and at every whole second between; a start resumes what a quit left running, and time away runs none of it down.
/// </summary>
public sealed class NestMgr : Singleton<NestMgr>, IManager, IFrameStep, IKept
{
    /// <summary>After a timed reward's name, the key of its seconds left; 0 when it is not running.</summary>
    public const string TIME_LEFT_SUFFIX = "TimeLeft";

    public static float maxCollectTime => Row(FlyRewardType.AutoCollect).Duration;
    public static float maxBoostTime => Row(FlyRewardType.Boost).Duration;
    public static float boostMul => Row(FlyRewardType.Boost).Factor;
    public static float maxSpeedUpTime => Row(FlyRewardType.SpeedUp).Duration;
    public static float speedMul => Row(FlyRewardType.SpeedUp).Factor;

    /// <summary>Speeds of steps 1 to 5 in hundredths: 0.55, 1, 1.7, 2.7 and 4.</summary>
    private static readonly int[] StepSpeedHundredths = [55, 100, 170, 270, 400];

    /// <summary>Nests per world on the price ladder (the records number 10).</summary>
    public const int maxNest = 9;

    public static readonly IReadOnlyList<int> stepList = [1, 5, 10, 15, 25];
    public static readonly IReadOnlyList<float> stepSpeedList = [.. StepSpeedHundredths.Select(static s => s / 100f)];

    private readonly SortedDictionary<int, NestGroup> groupDic = [];

    /// <summary>Cash per second of all unlocked nests of all worlds.</summary>
    public double secondIncome { get; private set; }

    /// <summary>Product coins per second of all unlocked nests of all worlds.</summary>
    public float secondProductCoin { get; private set; }

    /// <summary>The effect of each timed reward, in the order of <see cref="TimedRewards.All"/>.</summary>
    private readonly TimedEffect[] effects;

    // The whole seconds left of each effect last written (-1: off), and whether the kept ones have resumed.
    private readonly int[] keptSeconds;
    private bool resumed;

    // Made once, so that a clear takes back the very handlers the start-up registered.
    private readonly Action[] openers;

    // A collecting reward collects at its start and then at its interval.
    public NestMgr()
    {
        effects = [.. TimedRewards.All.Select(r => new TimedEffect(r.Duration, r.Running, r.CollectEvery, r.CollectEvery > 0 ? TotalCollect : null))];
        keptSeconds = [.. effects.Select(static _ => -1)];
        openers = [.. effects.Select(effect => (Action)(() =>
        {
            effect.Open();
            KeepTimes(now: true);
        }))];
    }

    public bool autoCollect => IsRunning(FlyRewardType.AutoCollect);
    public float collectTime => Effect(FlyRewardType.AutoCollect)?.Elapsed ?? 0;
    public float lastCollectTime => Effect(FlyRewardType.AutoCollect)?.LastRepeat ?? 0;
    public float offsetCollectTime => Effect(FlyRewardType.AutoCollect)?.Interval ?? 0;
    public bool boostOpen => IsRunning(FlyRewardType.Boost);
    public float boostTime => Effect(FlyRewardType.Boost)?.Elapsed ?? 0;
    public bool speedUpOpen => IsRunning(FlyRewardType.SpeedUp);
    public float speedUpTime => Effect(FlyRewardType.SpeedUp)?.Elapsed ?? 0;

    /// <summary>The piles automatic collection empties; without them it collects nothing.</summary>
    public IMoneyPiles? MoneyPiles { get; set; }

    /// <summary>Asked when the second nest is bought; without it nobody is asked.</summary>
    public IRatePrompt? RatePrompt { get; set; }

    public void Init()
    {
        InitDic();
        InitMsg();
    }

    /// <summary>A nest group for every world of the world table that has none yet.</summary>
    public void InitDic()
    {
        foreach (var world in WorldTable.Loaded.Rows)
        {
            if (!groupDic.ContainsKey(world.Id))
                groupDic.Add(world.Id, new NestGroup(world.Id));
        }
        CheckIncome();
    }

    /// <summary>Each effect opens on its reward's message.</summary>
    private MsgTable Messages
    {
        get
        {
            var table = new MsgTable();
            for (var i = 0; i < effects.Length; i++)
                table.Add(TimedRewards.All[i].Open, openers[i]);
            return table;
        }
    }

    public void InitMsg() => Messages.Register();

    public void ClearMsg() => Messages.Unregister();

    public void Clear() => ClearMsg();

    public void SaveData()
    {
        foreach (var group in groupDic.Values)
            group.SaveData();
    }

    public NestGroup? GetGroup(int worldID) => groupDic.GetValueOrDefault(worldID);

    /// <summary>Advances the timed effects by the frame's scaled time, in the order of their rows.</summary>
    public void OnUpdate()
    {
        var delta = Time.DeltaTime;
        foreach (var effect in effects)
            effect.Update(delta);
        KeepTimes(now: false);
    }

    /// <summary>The effects a quit left running run on with the time they had; once a session, when the battle starts.</summary>
    public void ResumeKept()
    {
        if (resumed)
            return;
        resumed = true;
        for (var i = 0; i < effects.Length; i++)
        {
            var left = StoredNumber.Parse(LocalSave.GetString(TimeLeftKey(TimedRewards.All[i].Type), "0"));
            if (left > 0)
                effects[i].Resume((float)left);
        }
        KeepTimes(now: false);
    }

    /// <summary>Writes the seconds left of every effect, 0 for those that are off.</summary>
    public void Keep()
    {
        for (var i = 0; i < effects.Length; i++)
            LocalSave.SetString(TimeLeftKey(TimedRewards.All[i].Type), StoredNumber.Format(Math.Round(effects[i].SecondsLeft, 3)));
    }

    public static string TimeLeftKey(FlyRewardType type) => type + TIME_LEFT_SUFFIX;

    /// <summary>A start or an end is written at once; a whole second less goes with the next batch of writes.</summary>
    private void KeepTimes(bool now)
    {
        var ended = false;
        var ticked = false;
        for (var i = 0; i < effects.Length; i++)
        {
            var seconds = effects[i].IsOpen ? effects[i].TimeLeft : -1;
            if (seconds == keptSeconds[i])
                continue;
            keptSeconds[i] = seconds;
            // An effect that ended but was kept as running would come back at the next start.
            ended |= seconds < 0;
            ticked = true;
        }
        if (now || ended)
            KeepMgr.Instance.WriteNow(this);
        else if (ticked)
            KeepMgr.Instance.Changed(this);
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
    public int GetTime(FlyRewardType type) => Effect(type)?.TimeLeft ?? 0;

    public bool IsRunning(FlyRewardType type) => Effect(type)?.IsOpen ?? false;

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

    /// <summary>The step speed in hundredths, a whole number, so that an income can be worked out without rounding.</summary>
    public static int GetStepSpeedHundredths(int stepLv) =>
        stepLv <= 0 || stepLv > StepSpeedHundredths.Length ? 100 : StepSpeedHundredths[stepLv - 1];

    private TimedEffect? Effect(FlyRewardType type)
    {
        for (var i = 0; i < effects.Length; i++)
        {
            if (TimedRewards.All[i].Type == type)
                return effects[i];
        }
        return null;
    }

    private static TimedReward Row(FlyRewardType type) => TimedRewards.Of(type)!;

    /// <summary>1 to 9, with multiples of 9 giving 9.</summary>
    private static int WrapNine(int value) => value % maxNest == 0 ? maxNest : value % maxNest;
}

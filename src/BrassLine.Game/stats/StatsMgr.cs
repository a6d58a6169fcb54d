using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Stats;

/// <summary>
/// The player's statistics, counted from the game's messages as it runs. Counts change in memory and reach the
/// save together, in one commit, every <see cref="FLUSH_INTERVAL"/> seconds of play and whenever the game saves
/// (focus lost, quit), so a busy line costs no store write per bullet. The frame step adds the frame's time and nothing more.
/// </summary>
public sealed class StatsMgr : Singleton<StatsMgr>, IManager, IFrameStep
{
    public const string KEY_PREFIX = "Stat_";

    /// <summary>The calendar day last counted among the days played, as days since 1970.</summary>
    public const string LAST_DAY_KEY = "Stat_LastDay";

    public const float FLUSH_INTERVAL = 10f;

    private static readonly Stat[] All = Enum.GetValues<Stat>();

    private readonly double[] values = new double[All.Length];
    private readonly bool[] dirty = new bool[All.Length];
    private bool anyDirty;
    private float sinceFlush;
    private double lastCash;
    private double lastCoins;

    public static string Key(Stat stat) => KEY_PREFIX + stat;

    /// <summary>Every statistic, as the save holds them and as the index checks them.</summary>
    public static IEnumerable<string> Keys => All.Select(Key);

    public double this[Stat stat] => values[(int)stat];

    /// <summary>Runs after the counts have gone to the save, every few seconds of play.</summary>
    public event Action? Flushed;

    private MsgTable Messages => new()
    {
        { EconomyMsg.GoldChange, CashChanged },
        { EconomyMsg.ProductCoinChange, CoinsChanged },
        { PlayerMsg.MoneyArrive, (double cash) => Add(Stat.CashCollected, cash) },
        { PlayerMsg.PickUp, () => Add(Stat.BulletsCarried, 1) },
        { WorldMsg.Shoot, () => Add(Stat.BulletsDelivered, 1) },
        { EconomyMsg.NestUnlock, GunBought },
        { EconomyMsg.NestUpgrade, (int _) => Upgraded() },
        { WorldMsg.LineUpgrade, Upgraded },
        { StaffMsg.ManagerDataUpgrade, Upgraded },
        { StaffMsg.HRDataUpgrade, Upgraded },
        { PublisherMsg.AdWatched, AdWatched },
        { RewardsMsg.WheelSpun, () => Add(Stat.WheelSpins, 1) },
        { RewardsMsg.TimeAwayPaid, (long seconds) => Add(Stat.TimeAwayPaid, seconds) },
    };

    public void Init()
    {
        for (var i = 0; i < All.Length; i++)
        {
            values[i] = StoredNumber.Parse(LocalSave.GetString(Key(All[i]), "0"));
            dirty[i] = false;
        }
        anyDirty = false;
        sinceFlush = 0f;
        lastCash = CurrencyMgr.Instance.Cash;
        lastCoins = CurrencyMgr.Instance.ProductCoin;
        // A save from before the statistics has its income already.
        BestIncome();
        CountToday();
        Messages.Register();
    }

    public void Clear() => Messages.Unregister();

    /// <summary>The time of the frame, and now and then the counts to the save.</summary>
    public void OnUpdate()
    {
        var delta = Time.DeltaTime;
        if (delta <= 0f)
            return;
        Add(Stat.TimePlayed, delta);
        sinceFlush += delta;
        if (sinceFlush >= FLUSH_INTERVAL)
            Flush();
    }

    /// <summary>Writes the counts that changed since the last time.</summary>
    public void Flush()
    {
        sinceFlush = 0f;
        if (!anyDirty)
            return;
        using (LocalSave.Batch())
        {
            for (var i = 0; i < All.Length; i++)
            {
                if (!dirty[i])
                    continue;
                dirty[i] = false;
                LocalSave.SetString(Key(All[i]), StoredNumber.Format(values[i]));
            }
        }
        anyDirty = false;
        Flushed?.Invoke();
    }

    public void Add(Stat stat, double amount)
    {
        if (amount <= 0 || !double.IsFinite(amount))
            return;
        Set(stat, values[(int)stat] + amount);
    }

    private void Set(Stat stat, double value)
    {
        values[(int)stat] = value;
        dirty[(int)stat] = true;
        anyDirty = true;
    }

    /// <summary>A balance that rose was earned (a pile, a reward); one that fell was spent.</summary>
    private void CashChanged()
    {
        var now = CurrencyMgr.Instance.Cash;
        Add(Stat.CashEarned, now - lastCash);
        lastCash = now;
    }

    private void CoinsChanged()
    {
        var now = CurrencyMgr.Instance.ProductCoin;
        Add(Stat.CoinsEarned, now - lastCoins);
        lastCoins = now;
    }

    private void GunBought()
    {
        Add(Stat.GunsBought, 1);
        BestIncome();
    }

    private void Upgraded()
    {
        Add(Stat.Upgrades, 1);
        BestIncome();
    }

    private void BestIncome()
    {
        var income = NestMgr.Instance.secondIncome;
        if (income > values[(int)Stat.BestIncome])
            Set(Stat.BestIncome, income);
    }

    private void AdWatched(string placement)
    {
        Stat? kind = placement switch
        {
            nameof(FlyRewardType.Coin) => Stat.AdsCoin,
            nameof(FlyRewardType.AutoCollect) => Stat.AdsAutoCollect,
            nameof(FlyRewardType.SpeedUp) => Stat.AdsSpeedUp,
            nameof(FlyRewardType.Boost) => Stat.AdsBoost,
            nameof(ADRewardType.Offline) => Stat.AdsOffline,
            nameof(ADRewardType.Spin) => Stat.AdsSpin,
            PublisherMsg.INTERSTITIAL => Stat.AdsBreak,
            _ => null,
        };
        if (kind is { } stat)
            Add(stat, 1);
    }

    /// <summary>Ads of every kind watched in all.</summary>
    public double AdsWatched =>
        this[Stat.AdsCoin] + this[Stat.AdsAutoCollect] + this[Stat.AdsSpeedUp] + this[Stat.AdsBoost]
        + this[Stat.AdsOffline] + this[Stat.AdsSpin] + this[Stat.AdsBreak];

    /// <summary>A start on a calendar day not yet counted counts it, at once.</summary>
    private void CountToday()
    {
        var today = (int)(TimeMgr.Instance.GetTimeStamp(true) / TimeMgr.SECONDS_A_DAY);
        if (LocalSave.GetInt(LAST_DAY_KEY, -1) == today)
            return;
        LocalSave.SetInt(LAST_DAY_KEY, today);
        Add(Stat.DaysPlayed, 1);
        Flush();
    }
}

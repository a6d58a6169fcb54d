using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Lang;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Stats;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Goals;

/// <summary>
/// The track of goals after the tutorial. The current goal is checked whenever a message says something it asks
/// for may have changed, never per frame. A finished goal is paid the reward fixed when it was set, once: its
/// place moves on before the balances and in the same commit, so a goal met again pays no more and a game killed
/// then keeps either both or neither.
/// A goal already met when it comes up is passed over without pay, as is every goal a save from before the
/// track had already met. The place, the reward and the counter a goal counts from are saved under their own keys.
/// </summary>
public sealed class GoalMgr : Singleton<GoalMgr>, IManager
{
    public const string GOAL_INDEX_KEY = "GoalIndex";
    public const string GOAL_CASH_KEY = "GoalCash";
    public const string GOAL_COINS_KEY = "GoalCoins";
    public const string GOAL_FROM_KEY = "GoalFrom";
    public const string GOAL_NEED_KEY = "GoalNeed";

    private GoalTrack track = GoalTrack.Empty;
    private bool paying;

    /// <summary>The current goal's place in the track; the track's length when all are done; -1 before the track starts.</summary>
    public int Index { get; private set; } = -1;

    public double RewardCash { get; private set; }

    public double RewardCoins { get; private set; }

    /// <summary>The counter the current goal counts from, and the amount a collect goal asks for.</summary>
    public double From { get; private set; }

    public double Need { get; private set; }

    /// <summary>What pays a finished goal out on screen (coins flying, a sound); without it goals pay silently.</summary>
    public IGoalEffect? Effect { get; set; }

    public GoalTrack Track => track;

    public bool IsStarted => Index >= 0;

    /// <summary>The goal under way, if the track has started and is not yet done.</summary>
    public GoalRow? Current => Index >= 0 && Index < track.Rows.Count ? track.Rows[Index] : null;

    private MsgTable Messages => new()
    {
        { TutorialMsg.CheckTutorial, (TutorialType _) => StartWhenTutorialEnds() },
        { EconomyMsg.NestUnlock, Check },
        { EconomyMsg.NestUpgrade, (int _) => Check() },
        { WorldMsg.LineUpgrade, Check },
        { StaffMsg.ManagerAreaUnlock, (int _) => Check() },
        { StaffMsg.ManagerDataUpgrade, Check },
        { StaffMsg.HRAreaUnlock, Check },
        { StaffMsg.HRDataUpgrade, Check },
        { PlayerMsg.MoneyArrive, (double _) => Check() },
        { WorldMsg.Shoot, Check },
        { PlayerMsg.NextWorld, Check },
        // A world's gate is paid in cash and says nothing else when it opens.
        { EconomyMsg.GoldChange, Check },
    };

    public void Init()
    {
        track = GoalTrack.Loaded;
        Index = LocalSave.HasKey(GOAL_INDEX_KEY) ? Math.Clamp(LocalSave.GetInt(GOAL_INDEX_KEY, 0), 0, track.Rows.Count) : -1;
        RewardCash = StoredNumber.Parse(LocalSave.GetString(GOAL_CASH_KEY, "0"));
        RewardCoins = StoredNumber.Parse(LocalSave.GetString(GOAL_COINS_KEY, "0"));
        From = StoredNumber.Parse(LocalSave.GetString(GOAL_FROM_KEY, "0"));
        Need = StoredNumber.Parse(LocalSave.GetString(GOAL_NEED_KEY, "0"));
        Messages.Register();
        StartWhenTutorialEnds();
    }

    public void Clear() => Messages.Unregister();

    /// <summary>
    /// The track starts once the tutorial is over, at the first goal not yet met. A goal that counts from now (bullets,
    /// cash) has no record to be met by: one that lies before a goal of records already met was met on the way there.
    /// </summary>
    private void StartWhenTutorialEnds()
    {
        if (IsStarted || TutorialMgr.Instance.curTutorialType < TutorialType.Stop)
            return;
        var lastMet = -1;
        for (var i = 0; i < track.Rows.Count; i++)
        {
            if (AlreadyMet(track.Rows[i]))
                lastMet = i;
        }
        SetGoal(0, lastMet);
    }

    public GoalProgress Progress() =>
        Current is { } row ? GoalProgress.Of(row, Math.Max(0, Counter(row.Kind) - From), Need) : new(1, 1);

    /// <summary>Finishes the current goal if it is met, pays it and sets the next.</summary>
    public void Check()
    {
        // The payment itself changes the balances, whose messages ask again: the next goal waits for the next message.
        if (paying || Current is not { } row || !Progress().IsMet)
            return;
        paying = true;
        try
        {
            Pay(row);
        }
        finally
        {
            paying = false;
        }
    }

    private void Pay(GoalRow row)
    {
        var done = Index;
        var cash = RewardCash;
        var coins = RewardCoins;
        // One commit: the place moves on with the reward, so the goal is paid once, even by a game killed then.
        using (LocalSave.Batch())
        {
            SetGoal(done + 1);
            CurrencyMgr.Instance.AddCoin(cash);
            CurrencyMgr.Instance.AddProductCoin(coins);
        }
        DevLog.Info(string.Format(CultureInfo.InvariantCulture, "Goal {0} done: {1}; paid {2} cash and {3} product coins",
            done + 1, GoalTexts.Title(row, Texts.English), StoredNumber.Format(cash), StoredNumber.Format(coins)));
        Effect?.Paid(row, cash, coins);
        GoalMsg.Done.Post(done);
    }

    /// <summary>
    /// Sets the goal at <paramref name="index"/>, or the first after it not yet met, and fixes its reward now; goals
    /// that count from now are passed over too up to <paramref name="countedMetBefore"/>.
    /// </summary>
    private void SetGoal(int index, int countedMetBefore = -1)
    {
        while (index < track.Rows.Count && (AlreadyMet(track.Rows[index]) || index < countedMetBefore && CountsFromNow(track.Rows[index])))
        {
            DevLog.Info(string.Format(CultureInfo.InvariantCulture, "Goal {0} already met, passed over: {1}", index + 1, GoalTexts.Title(track.Rows[index], Texts.English)));
            index++;
        }
        Index = index;
        LocalSave.SetInt(GOAL_INDEX_KEY, index);
        if (Current is not { } row)
            return;
        var income = NestMgr.Instance.secondIncome;
        var coinIncome = NestMgr.Instance.secondProductCoin;
        RewardCash = Math.Round(Math.Max(row.CashSeconds * income, row.MinCash));
        RewardCoins = Math.Round(Math.Max(row.CoinSeconds * coinIncome, row.MinCoins));
        From = Counter(row.Kind);
        Need = row.Kind == GoalKind.Collect ? Math.Max(1, Math.Round(row.Amount * income)) : row.Amount;
        LocalSave.SetString(GOAL_CASH_KEY, StoredNumber.Format(RewardCash));
        LocalSave.SetString(GOAL_COINS_KEY, StoredNumber.Format(RewardCoins));
        LocalSave.SetString(GOAL_FROM_KEY, StoredNumber.Format(From));
        LocalSave.SetString(GOAL_NEED_KEY, StoredNumber.Format(Need));
    }

    /// <summary>A goal of records (a gun, a level) can be met before it comes up; one that counts from now cannot.</summary>
    private static bool AlreadyMet(GoalRow row) => !CountsFromNow(row) && GoalProgress.Of(row, 0, 0).IsMet;

    private static bool CountsFromNow(GoalRow row) => row.Kind is GoalKind.Collect or GoalKind.Deliver;

    private static double Counter(GoalKind kind) => kind switch
    {
        GoalKind.Collect => StatsMgr.Instance[Stat.CashCollected],
        GoalKind.Deliver => StatsMgr.Instance[Stat.BulletsDelivered],
        _ => 0,
    };
}

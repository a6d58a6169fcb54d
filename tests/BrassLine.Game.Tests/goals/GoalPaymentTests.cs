using BrassLine.Engine.Physics;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Lang;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Goals;

/// <summary>Every kind of goal: what the game records makes it progress, and when it is met it is paid, once.</summary>
public sealed class GoalPaymentTests : GoalTestBase
{
    /// <summary>
    /// A goal of each kind: its row, the save it starts on, and the player's doings that meet it, in steps (the goal
    /// is met by the last). <c>Earned</c> and <c>EarnedCoins</c> are what the doings themselves bring in.
    /// </summary>
    private sealed record Case(GoalRow Row, Action? Save, Action<GoalPaymentTests>[] Steps, double Earned = 0, double EarnedCoins = 0);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["buy a gun"] = new(Row(GoalKind.BuyGun, 2, 1), () => SaveNestLevels(1), [_ => Gun(2).Unlock()]),
        ["raise a gun"] = new(Row(GoalKind.GunLevel, 1, 3), () => SaveNestLevels(1), [_ => Gun(1).Upgrade(), _ => Gun(1).Upgrade()]),
        ["upgrade the machine"] = new(Row(GoalKind.MachineLevel, 0, 2), null, [t => t.Machine.bulletMachineUi!.Upgrade()]),
        ["open the gym"] = new(Row(GoalKind.OpenGym, 0, 1), null, [_ => ManagerMgr.Instance.GetInfo()!.Unlock()]),
        ["train at the gym"] = new(Row(GoalKind.GymLevel, (int)ManagerUpgradeType.Capacity, 2), () => LocalSave.SetInt("0_Manager_Area_Lv", 1),
            [_ => GymCapacity.Upgrade(true), _ => GymCapacity.Upgrade(true)]),
        ["open the hiring office"] = new(Row(GoalKind.OpenHiring, 0, 1), null, [_ => HRMgr.Instance.GetInfo(0)!.Unlock()]),
        ["hire a worker"] = new(Row(GoalKind.Hire, 0, 1), () => LocalSave.SetInt("0_HR_Area_Lv", 1),
            [_ => HRMgr.Instance.GetInfo(0)!.GetData(HRUpgradeType.Hire)!.Upgrade(true)]),
        // Ten seconds of the first gun's income (2.75 a second) when the goal is set: 28 cash, in two bundles of 20.
        ["collect cash"] = new(Row(GoalKind.Collect, 0, 10), () => SaveNestLevels(1), [t => t.CollectBundle(), t => t.CollectBundle()],
            Earned: 40, EarnedCoins: 10),
        ["deliver bullets"] = new(Row(GoalKind.Deliver, 0, 3), () => SaveNestLevels(1), [t => t.Deliver(2), t => t.Deliver(1)]),
        ["reach an income"] = new(Row(GoalKind.Income, 0, 20), () => SaveNestLevels(1), [_ => Gun(2).Unlock()]),
                // The last pay-in tick opens the gate: the goal is met there, before the player walks through.
        ["open the next world"] = new(Row(GoalKind.OpenWorld, 1, 1), null, [t => t.PayGate(0.5), t => t.PayGate(1)]),
    };

    public static TheoryData<string> Kinds => [.. Cases.Keys];

    private static ManagerData GymCapacity => ManagerMgr.Instance.GetInfo()!.GetData(ManagerUpgradeType.Capacity)!;

    [Fact]
    public void Every_kind_of_goal_has_a_case() =>
        Assert.Equal(Enum.GetValues<GoalKind>().Order(), Cases.Values.Select(static c => c.Row.Kind).Order());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_goal_progresses_with_the_game_and_is_paid_once_when_met(string kind)
    {
        var test = Cases[kind];
        StartOn([test.Row], test.Save);
        Assert.Equal(0, Goals.Index);
        var (cash, coins) = (CurrencyMgr.Instance.Cash, CurrencyMgr.Instance.ProductCoin);

        var shares = new List<float> { Goals.Progress().Share };
        foreach (var step in test.Steps)
        {
            Assert.Empty(Paid);
            step(this);
            Step();
            shares.Add(Goals.Progress().Share);
        }

        Assert.Equal([(test.Row, RewardCash, RewardCoins, 1)], Paid);
        Assert.Equal(1, Goals.Index);
        Assert.Same(Never, Goals.Current);
        Assert.Equal(cash + test.Earned + RewardCash, CurrencyMgr.Instance.Cash, 6);
        Assert.Equal(coins + test.EarnedCoins + RewardCoins, CurrencyMgr.Instance.ProductCoin, 6);
        Assert.Contains($"Goal 1 done: {GoalTexts.Title(test.Row, Texts.English)}; paid 123 cash and 45 product coins",
            Log.Messages(Engine.Runtime.LogLevel.Info));
        // A goal of amounts part way shows part of its bar, never less than before (a goal of levels shows the money
        // toward the next level instead).
        if (test.Row.Kind is GoalKind.Collect or GoalKind.Deliver or GoalKind.OpenWorld)
        {
            Assert.All(shares.Take(test.Steps.Length).Skip(1), share => Assert.InRange(share, 0.01f, 0.99f));
            Assert.Equal(shares.Take(test.Steps.Length), shares.Take(test.Steps.Length).Order());
        }
    }

    [Theory]
    [InlineData(0.25)]
    [InlineData(1.5)]
    public void The_bar_of_a_goal_of_levels_fills_with_the_money_toward_the_next_level(double ofPrice)
    {
        StartOn([Row(GoalKind.GunLevel, 1, 5)], () => SaveNestLevels(2));
        var price = Gun(1).GetUpgradeCost();

        CurrencyMgr.Instance.Cash = price * ofPrice;

        Assert.False(Goals.Progress().IsMet);
        Assert.Equal((float)Math.Min(1, ofPrice), Goals.Progress().Share, 3);
    }

    [Fact]
    public void A_collect_goal_fixes_the_cash_it_asks_for_from_the_income_when_it_is_set()
    {
        StartOn([Row(GoalKind.Collect, 0, 10)], () => SaveNestLevels(1));

        Gun(1).Upgrade();

        Assert.Equal(28, Goals.Need);
        Assert.Equal(new GoalProgress(0, 28), Goals.Progress());
    }

    [Fact]
    public void A_reward_is_the_income_of_its_seconds_when_the_goal_was_set_whatever_the_income_when_it_is_met()
    {
        GoalRow first = new(GoalKind.GunLevel, 0, 1, 2, 60, 20);
        GoalRow second = new(GoalKind.GunLevel, 0, 1, 3, 60, 20);
        StartOn([first, second], () => SaveNestLevels(1));
        var income = NestMgr.Instance.secondIncome;
        var coinIncome = NestMgr.Instance.secondProductCoin;

        Gun(1).Upgrade();
        var raised = NestMgr.Instance.secondIncome;
        Gun(1).Upgrade();

        Assert.True(raised > income);
        Assert.Equal([(first, Math.Round(60 * income), Math.Round(20 * coinIncome), 1), (second, Math.Round(60 * raised), Math.Round(20 * coinIncome), 2)], Paid);
    }

    private void CollectBundle()
    {
        var pile = Nest(0).moneyCtrl!;
        LandBundles(Nest(0), 20);
        WalkTo(Nest(0).moneyRootGO!.GetComponent<BoxCollider>()!.Bounds.Center with { Y = PlayerPos.Y });
        StepUntil(() => pile.moneyList.Count == 0);
        WalkTo(PlayerPos with { Z = PlayerPos.Z - 6f });
    }

    private void Deliver(int bullets)
    {
        Drop(Nest(0), bullets);
        StepSeconds(bullets + 2f);
    }

    /// <summary>Pays the gate's pad up to <paramref name="share"/> of its price, as its last tick does: the cash, then the balance.</summary>
    private void PayGate(double share)
    {
        var amount = World.totalCost * share - World.CurCash;
        CurrencyMgr.Instance.AddCoin(amount);
        PayIn.Tick(World, World.totalCost, amount, CurrencyType.Cash, World.nextTransform!.Position, static () => { });
    }
}

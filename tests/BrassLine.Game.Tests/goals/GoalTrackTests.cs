using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Goals;

/// <summary>The track's place: where it starts, what it passes over, and that no goal is paid twice, across restarts too.</summary>
public sealed class GoalTrackTests : GoalTestBase
{
    private static readonly GoalRow GunLv2 = Row(GoalKind.GunLevel, 1, 2);
    private static readonly GoalRow MachineLv2 = Row(GoalKind.MachineLevel, 0, 2);
    private static readonly GoalRow Deliver3 = Row(GoalKind.Deliver, 0, 3);
    private static readonly GoalRow GunLv3 = Row(GoalKind.GunLevel, 1, 3);

    [Fact]
    public void A_save_from_before_the_track_starts_at_the_first_goal_not_yet_met_and_pays_nothing_for_the_others()
    {
        // A save of a game played on before there were goals: the first gun at level 5, the machine at level 2.
        var gunLv10 = Row(GoalKind.GunLevel, 1, 10);
        StartOn([GunLv2, Row(GoalKind.Collect, 0, 10), MachineLv2, Deliver3, gunLv10], () =>
        {
            SaveNestLevels(5);
            LocalSave.SetInt(BulletMachineUI.MACHINE_LV_KEY + 0, 2);
            CurrencyMgr.Instance.Cash = 500;
        });

        // The cash to collect lay on the way to the machine's level 2; the bullets after it count from now on, so
        // the goal of delivering them is where the track starts.
        Assert.Same(Deliver3, Goals.Current);
        Assert.Equal(3, LocalSave.GetInt(GoalMgr.GOAL_INDEX_KEY, -1));
        Assert.Equal(500, Cash);
        Assert.Empty(Paid);
        Assert.Equal(["Goal 1 already met, passed over: Raise GUN 1 to Lv 2", "Goal 2 already met, passed over: Collect cash", "Goal 3 already met, passed over: Upgrade the machine to Lv 2"],
            Log.Messages(LogLevel.Info).Where(static m => m.Contains("passed over", StringComparison.Ordinal)));

        Drop(Nest(0), 3);
        StepSeconds(5f);

        Assert.Equal([(Deliver3, RewardCash, RewardCoins, 4)], Paid);
        Assert.Same(gunLv10, Goals.Current);
    }

    [Fact]
    public void A_goal_that_counts_from_now_is_passed_over_at_the_start_when_a_goal_after_it_was_met_already()
    {
        // Bullets delivered on the way to the machine's level 2, which the save has.
        StartOn([Deliver3, GunLv2, MachineLv2, Row(GoalKind.Collect, 0, 10)], () => LocalSave.SetInt(BulletMachineUI.MACHINE_LV_KEY + 0, 2));

        Assert.Equal(1, Goals.Index);
        Assert.Same(GunLv2, Goals.Current);

        // In play a goal that counts is never passed over: once the gun is raised, the machine's goal is passed
        // and the cash to collect waits for the player.
        SaveNestLevels(1);
        Gun(1).Unlock();
        Gun(1).Upgrade();
        Assert.Equal(3, Goals.Index);
    }

    [Fact]
    public void The_track_waits_for_the_end_of_the_tutorial_and_then_starts_at_its_first_goal()
    {
        StartOn([GunLv2], () => LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.NestLine));
        Assert.False(Goals.IsStarted);
        Assert.Null(Goals.Current);
        Assert.False(LocalSave.HasKey(GoalMgr.GOAL_INDEX_KEY));

        TutorialMgr.Instance.ChangeTutorial(TutorialType.Stop);

        Assert.Same(GunLv2, Goals.Current);
        Assert.Equal(0, LocalSave.GetInt(GoalMgr.GOAL_INDEX_KEY, -1));
    }

    [Fact]
    public void A_goal_met_twice_is_paid_once_also_after_a_restart()
    {
        StartOn([GunLv2, GunLv3], () => SaveNestLevels(1));
        Gun(1).Upgrade();
        Assert.Equal([(GunLv2, RewardCash, RewardCoins, 1)], Paid);
        var cash = Cash;

        // The same record reported again, and asked about again: the place has moved on, nothing more is paid.
        EconomyMsg.NestUpgrade.Post(1);
        Goals.Check();
        Assert.Single(Paid);
        Assert.Equal(cash, Cash);

        RestartGame();
        Step(10);
        Assert.Single(Paid);
        Assert.Equal(cash, Cash);
        Assert.Same(GunLv3, Goals.Current);
    }

    [Fact]
    public void A_goal_already_met_when_it_comes_up_is_passed_over_without_pay()
    {
        // One upgrade meets both: the first is paid, the second was met before it came up.
        StartOn([GunLv2, Row(GoalKind.GunLevel, 1, 2), GunLv3], () => SaveNestLevels(1));

        Gun(1).Upgrade();

        Assert.Equal([(GunLv2, RewardCash, RewardCoins, 2)], Paid);
        Assert.Same(GunLv3, Goals.Current);
    }

    [Fact]
    public void The_goal_under_way_keeps_its_reward_and_what_it_counts_from_across_a_restart()
    {
        GoalRow deliver = new(GoalKind.Deliver, 0, 0, 3, 60, 20);
        StartOn([deliver], () => SaveNestLevels(1));
        var reward = (Goals.RewardCash, Goals.RewardCoins);
        Assert.True(reward.RewardCash > 0);
        Drop(Nest(0), 2);
        StepSeconds(4f);
        Assert.Equal(new GoalProgress(2, 3), Goals.Progress());

        // Quitting saves; the new game's first gun earns more, which a goal set before does not pay.
        Context.SetFocus(false);
        SaveNestLevels(4);
        RestartGame();
        Assert.Equal(new GoalProgress(2, 3), Goals.Progress());
        Drop(Nest(0), 1);
        StepSeconds(3f);

        Assert.Equal([(deliver, reward.RewardCash, reward.RewardCoins, 1)], Paid);
    }

    [Fact]
    public void Once_every_goal_is_done_the_track_rests_at_its_end()
    {
        StartOn([GunLv2], () => SaveNestLevels(1), thenNever: false);

        Gun(1).Upgrade();

        Assert.Null(Goals.Current);
        Assert.Equal(1, LocalSave.GetInt(GoalMgr.GOAL_INDEX_KEY, -1));
        Assert.Equal(new GoalProgress(1, 1), Goals.Progress());
    }
}

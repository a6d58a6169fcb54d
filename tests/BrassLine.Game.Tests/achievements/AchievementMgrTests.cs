/*
 * Plays achievements through a running world: a test drops bullets on a nest, steps frames, and
 * reads the result from the manager, the save, the log, the toast, the badge and the window. Start
 * puts a small table and a hand-moved clock in place before the world starts, and RestartGame does
 * the same again on the kept store. The log capture outlives a restart, so a count of log lines
 * covers the runs on both sides of it. The last two tests need no table: one seeds saved records
 * and reads the counts, the other checks only the wording of dates.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.Achievements;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Meta;
using BrassLine.Game.Stats;
using BrassLine.Game.Tests.Rewards;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Achievements;

/// <summary>Achievements are earned once, when what they count reaches their amount, kept with the moment, and shown as new until seen.</summary>
public sealed class AchievementMgrTests : NestTestBase
{
    private const long Monday = 1_798_416_000; // 2026-12-28, 00:00 UTC
    private const float StatsFlush = StatsMgr.FLUSH_INTERVAL;

    /// <summary>
    /// The id also makes the save key, here "Ach_bullets_100", while the last number, 3, is the
    /// amount that earns it.
    /// </summary>
    private static readonly AchievementRow ThreeBullets = new("bullets_100", AchievementIcon.Bullet, AchievementMeasure.BulletsDelivered, 3);
    private static readonly AchievementRow FifteenSeconds = new("time_1h", AchievementIcon.Clock, AchievementMeasure.TimePlayed, 15);

    /// <summary>
    /// The order matters: the tests ask for achievements by index, so 0 is the bullets and 1 the
    /// time played.
    /// </summary>
    private static readonly AchievementTable Table = new([ThreeBullets, FifteenSeconds]);

    /// <summary>
    /// Starts at 01:00 UTC on that Monday and moves only when a test changes it, so stepping frames
    /// leaves the expected moment exact.
    /// </summary>
    private readonly ManualClock _clock = new(Monday + 3600);

    /// <summary>
    /// Looked up at each use, because a restart replaces the context and its singletons.
    /// </summary>
    private static AchievementMgr Mgr => AchievementMgr.Instance;

    private static HudToast Toast => BattleWindow.Instance!.Transform.Find(HudToast.TOAST_PATH)!.GameObject.GetComponent<HudToast>()!;

    private static Engine.Scene.GameObject Badge => BattleWindow.Instance!.Transform.FindDeep(PauseButton.BADGE_CHILD)!.GameObject;

    private IEnumerable<string> Earned => Log.Messages(LogLevel.Info).Where(static m => m.StartsWith("Achievement earned: ", StringComparison.Ordinal));

    private void Start()
    {
        // The table and the clock go in before the world starts, so that the game never runs on
        // the registered content's table or the real time.
        Context.Resources.Register(AchievementTable.PATH, Table);
        TimeMgr.Instance.Clock = _clock;
        SaveNestLevels(1);
        StartWorld();
    }

    private void RestartGame()
    {
        // Focus is taken away while the old context still stands, as Restart disposes it and
        // carries over only its store.
        Context.SetFocus(false);
        Restart(resources => resources.Register(AchievementTable.PATH, Table));
        // TimeMgr belongs to the context, so the new one must be given the clock again; the clock
        // itself keeps its time.
        TimeMgr.Instance.Clock = _clock;
        StartWorld();
    }

    [Fact]
    public void An_achievement_is_earned_once_when_its_count_reaches_its_amount_and_kept_with_the_moment()
    {
        Start();
        // Two of three bullets leave the moment at 0, which means not earned; the third, below,
        // completes the amount.
        Drop(Nest(0), 2);
        StepSeconds(4f);
        Assert.Equal(0, Mgr.EarnedAt(0));

        Drop(Nest(0), 1);
        StepSeconds(3f);

        Assert.Equal(Monday + 3600, Mgr.EarnedAt(0));
        Assert.Equal((Monday + 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), LocalSave.GetString("Ach_bullets_100", ""));
        Assert.Equal(["Achievement earned: bullets_100"], Earned);
        Assert.Equal("Achievement: Loaded", Toast.Showing);
        Assert.Equal(1, Mgr.NewCount);

        // More of the same earns nothing more, also later on.
        _clock.UnixSeconds += 600;
        // With the clock 600 seconds on, a second earning would show as a later moment as well as
        // a second log line.
        Drop(Nest(0), 3);
        StepSeconds(5f);
        Assert.Single(Earned);
        Assert.Equal(Monday + 3600, Mgr.EarnedAt(0));
        Assert.Equal(1, Mgr.NewCount);
    }

    [Fact]
    public void After_a_restart_an_earned_achievement_is_not_earned_again_and_stays_new_until_its_window_is_opened()
    {
        Start();
        Drop(Nest(0), 3);
        StepSeconds(5f);
        Assert.Single(Earned);

        RestartGame();
        // Three deliveries reach the amount even if counted from zero, so only the kept moment can
        // prevent a second earning.
        Drop(Nest(0), 3);
        StepSeconds(5f);

        Assert.Single(Earned);
        Assert.Equal(Monday + 3600, Mgr.EarnedAt(0));
        Assert.Equal(1, Mgr.NewCount);
        Assert.True(Badge.ActiveSelf);
        Assert.Equal("1", Badge.Transform.Find("Text")!.GameObject.GetComponent<Engine.UI.Widgets.Text>()!.Value);

        WindowMgr.Instance.OpenWindow<AchievementsWindow>();
        Step();
        Assert.Equal(0, Mgr.NewCount);
        Assert.False(Badge.ActiveSelf);

        // The second restart shows that having been seen is saved too, not just held in memory.
        RestartGame();
        Assert.Equal(0, Mgr.NewCount);
        Assert.False(Badge.ActiveSelf);
    }

    [Fact]
    public void Time_played_earns_its_achievement_when_the_counts_reach_the_save_not_every_frame()
    {
        Start();
        // The extra second carries the run past the first write of the counts. The amount is 15,
        // so the test relies on that write holding less than 15 seconds and on the next, an
        // interval later, holding at least 15.
        StepSeconds(StatsFlush + 1f);
        Assert.Equal(0, Mgr.EarnedAt(1));

        StepSeconds(StatsFlush);

        Assert.NotEqual(0, Mgr.EarnedAt(1));
        Assert.Equal(["Achievement earned: time_1h"], Earned);
    }

    [Fact]
    public void The_window_says_when_each_was_earned_and_how_far_the_others_are()
    {
        Start();
        Drop(Nest(0), 3);
        StepSeconds(5f);
        _clock.UnixSeconds += 2 * TimeMgr.SECONDS_A_DAY;

        WindowMgr.Instance.OpenWindow<AchievementsWindow>();
        Step();

        var shown = AchievementsWindow.Instance!.Shown.ToList();
        Assert.Equal(("Loaded", "2 days ago", true), shown[0]);
        Assert.False(shown[1].Earned);
        // The amount of 15 seconds reads as 0 whole minutes; the pattern leaves the minutes played
        // open.
        Assert.Matches("^[0-9]+ min / 0 min$", shown[1].State);
    }

    [Fact]
    public void Counts_read_from_the_records_take_both_worlds_and_every_goal_behind_the_player()
    {
        LocalSave.SetString(WorldView.NEXT_KEY, StoredNumber.Format(WorldView.next_value));
        LocalSave.SetInt("0_HR_Area_Lv", 1);
        LocalSave.SetInt("0_HR_1_Lv", 2);
        LocalSave.SetInt("1_HR_Area_Lv", 1);
        LocalSave.SetInt("1_HR_1_Lv", 3);
        LocalSave.SetInt("1_Nest_1_Lv", 25);
        // Four goals behind, some of them paid and some met before they came up: the place says which come next.
        LocalSave.SetInt(GoalMgr.GOAL_INDEX_KEY, 4);
        SaveNestLevels(25, 3);
        StartWorld();

        // Workers are 2 + 3 from the two worlds, without the area levels, which would make 7. The
        // two guns at their maximum are the nests at level 25, and the one at level 3 does not
        // count.
        Assert.Equal(5, AchievementMgr.Value(AchievementMeasure.Workers));
        Assert.Equal(2, AchievementMgr.Value(AchievementMeasure.GunsAtMax));
        Assert.Equal(2, AchievementMgr.Value(AchievementMeasure.WorldsOpen));
        Assert.Equal(4, AchievementMgr.Value(AchievementMeasure.GoalsDone));
    }

    /// <summary>
    /// Days change at midnight UTC, not 24 hours after the earning: 86399 and 86400 are a second
    /// apart and read "Yesterday". Six days still read in words; from the seventh the line is the
    /// date of the earning.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Today")]
    [InlineData(0, 86399, "Today")]
    [InlineData(86399, 86400, "Yesterday")]
    [InlineData(0, 6 * 86400, "6 days ago")]
    [InlineData(0, 7 * 86400, "1970-01-01")]
    [InlineData(Monday, Monday + 30 * 86400, "2026-12-28")]
    public void An_earned_date_reads_by_the_days_since_within_a_week_and_as_a_date_before(long earnedAt, long now, string line) =>
        Assert.Equal(line, AchievementTexts.Earned(earnedAt, now));
}

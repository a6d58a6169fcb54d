/*
 * Runs the game world on a clock the test controls and checks the counts that StatsMgr builds from
 * deliveries, purchases, income, ads and time. A count grows in memory first, reaches the save
 * with the next flush or when the game loses focus, and is read back after a restart. Start must
 * come first in a test, as it sets the clock and brings up the world. The last tests read the same
 * counts as text through StatisticsWindow.
 */
using BrassLine.Game.Achievements;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Stats;
using BrassLine.Game.Tests.Docs;
using BrassLine.Game.Tests.Rewards;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Stats;

/// <summary>The statistics: counted as the game runs, saved in batches and with the game, and kept across restarts.</summary>
public sealed class StatsMgrTests : NestTestBase
{
    private const long Noon = 1_798_459_200; // 2026-12-28, 12:00 UTC

    /// <summary>
    /// One clock for the whole test: it is handed to TimeMgr again after a restart, so time moved
    /// forward stays moved.
    /// </summary>
    private readonly ManualClock _clock = new(Noon);

    /// <summary>
    /// Fetched through Instance on each use, so that checks after a restart read the manager of the
    /// new run.
    /// </summary>
    private static StatsMgr Stats => StatsMgr.Instance;

    private void Start()
    {
        // Set before the world starts, so that the day counted at the start is this clock's day
        // and not the machine's.
        TimeMgr.Instance.Clock = _clock;
        SaveNestLevels(1);
        StartWorld();
    }

    /// <summary>Quits as the session's end does (the game hears a focus loss), then starts again on the same save.</summary>
    private void QuitAndStartAgain()
    {
        // The focus loss gets the latest counts saved. Without it the new run would only find what
        // the last flush wrote, as in the test of the killed game.
        Context.SetFocus(false);
        Restart();
        TimeMgr.Instance.Clock = _clock;
        StartWorld();
    }

    /// <summary>
    /// Waits one second for each bullet, the rate at which the nest fires them, and two more to
    /// spare: 3 bullets take 5 s.
    /// </summary>
    private void Deliver(int bullets)
    {
        Drop(Nest(0), bullets);
        StepSeconds(bullets + 2f);
    }

    [Fact]
    public void The_counts_are_kept_across_a_restart_and_go_on_from_there()
    {
        Start();
        Deliver(3);
        Gun(2).Unlock();
        Gun(1).Upgrade();
        PlayerMsg.MoneyArrive.Post(25.0);
        var played = Stats[Stat.TimePlayed];
        Assert.Equal(3, Stats[Stat.BulletsDelivered]);
        Assert.Equal(1, Stats[Stat.GunsBought]);
        Assert.Equal(1, Stats[Stat.Upgrades]);
        Assert.Equal(25, Stats[Stat.CashCollected]);
        Assert.True(played > 5f);

        QuitAndStartAgain();
        Assert.Equal(3, Stats[Stat.BulletsDelivered]);
        Assert.Equal(1, Stats[Stat.GunsBought]);
        Assert.Equal(25, Stats[Stat.CashCollected]);
        // At least, not equal: the new run adds its own time to the saved value.
        Assert.True(Stats[Stat.TimePlayed] >= played);
        Assert.Equal(NestMgr.Instance.secondIncome, Stats[Stat.BestIncome]);

        Deliver(2);
        Assert.Equal(5, Stats[Stat.BulletsDelivered]);
    }

    [Fact]
    public void Counts_reach_the_save_every_few_seconds_in_one_write_each_not_one_per_bullet()
    {
        // Wraps the store before the start, so that writes are recorded from the first one on.
        var recorder = new KeyRecorder(Context.Store);
        Context.Store = recorder;
        Start();
        var key = StatsMgr.Key(Stat.BulletsDelivered);
        var flushes = 0;
        Stats.Flushed += () => flushes++;
        // Starting right after a flush gives the waits below a known place within the interval.
        StepUntil(() => flushes == 1, 700);

        // Seven bullets fired, one a second, between two writes.
        Drop(Nest(0), 7);
        // Ends one second before the next flush is due: the seven bullets are counted in memory,
        // while their key has not been written at all. The 1.5 s that follow cross the interval,
        // and one write then carries the whole 7.
        StepSeconds(StatsMgr.FLUSH_INTERVAL - 1f);
        Assert.Equal(7, Stats[Stat.BulletsDelivered]);
        Assert.Equal(0, recorder.WritesOf(key));

        StepSeconds(1.5f);
        Assert.Equal(1, recorder.WritesOf(key));
        Assert.Equal("7", LocalSave.GetString(key, ""));
    }

    [Fact]
    public void A_game_killed_between_two_writes_loses_no_more_than_the_seconds_since_the_last()
    {
        Start();
        Deliver(2);
        var flushed = false;
        Stats.Flushed += () => flushed = true;
        StepUntil(() => flushed, 700);
        Deliver(1);

        // No quit: the process ends without a focus loss, three seconds after the last write.
        Restart();
        TimeMgr.Instance.Clock = _clock;
        StartWorld();

        // The two bullets from before the flush are back; the third was counted after it and is
        // lost.
        Assert.Equal(2, Stats[Stat.BulletsDelivered]);
    }

    [Fact]
    public void Each_calendar_day_the_game_starts_on_counts_once_among_the_days_played()
    {
        Start();
        Assert.Equal(1, Stats[Stat.DaysPlayed]);

        // From noon to 18:00, so the restart falls on the same day.
        _clock.UnixSeconds += 6 * 3600;
        QuitAndStartAgain();
        Assert.Equal(1, Stats[Stat.DaysPlayed]);

        // From 18:00 to one second past 06:00 the next morning: a new day, although less than 24
        // hours have passed since the first start.
        _clock.UnixSeconds += 12 * 3600 + 1;
        QuitAndStartAgain();
        Assert.Equal(2, Stats[Stat.DaysPlayed]);
        Assert.Equal((int)(_clock.UnixSeconds / TimeMgr.SECONDS_A_DAY), LocalSave.GetInt(StatsMgr.LAST_DAY_KEY, -1));
    }

    [Fact]
    public void Time_played_counts_the_running_game_and_not_the_pause_menu()
    {
        Start();
        var before = Stats[Stat.TimePlayed];
        StepSeconds(2f);
        // Compared to one decimal, since the frames need not add up to exactly 2 s.
        Assert.Equal(before + 2, Stats[Stat.TimePlayed], 1);

        PauseWindow.OpenPause();
        StepSeconds(5f);
        Assert.Equal(before + 2, Stats[Stat.TimePlayed], 1);
    }

    [Fact]
    public void Cash_earned_counts_what_comes_in_and_never_what_is_spent()
    {
        Start();
        var earned = Stats[Stat.CashEarned];

        CurrencyMgr.Instance.AddCoin(300);
        // A negative amount is spending: the count must rise by 300, not by the net 50.
        CurrencyMgr.Instance.AddCoin(-250);
        CurrencyMgr.Instance.AddProductCoin(40);

        Assert.Equal(earned + 300, Stats[Stat.CashEarned]);
        Assert.Equal(40, Stats[Stat.CoinsEarned]);
    }

    [Theory]
    [InlineData("Coin", Stat.AdsCoin)]
    [InlineData("AutoCollect", Stat.AdsAutoCollect)]
    [InlineData("SpeedUp", Stat.AdsSpeedUp)]
    [InlineData("Boost", Stat.AdsBoost)]
    [InlineData("Offline", Stat.AdsOffline)]
    [InlineData("Spin", Stat.AdsSpin)]
    [InlineData(PublisherMsg.INTERSTITIAL, Stat.AdsBreak)]
    public void An_ad_watched_counts_for_its_kind_only(string placement, Stat kind)
    {
        Start();

        PublisherMsg.AdWatched.Post(placement);
        // A placement that belongs to no kind must not reach the total either, which stays at 1.
        PublisherMsg.AdWatched.Post("Somewhere else");

        Assert.Equal(1, Stats[kind]);
        Assert.Equal(1, Stats.AdsWatched);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_its_end_is_counted_by_its_placement()
    {
        PublisherSettings.Current = new PublisherSettings { Mode = AdMode.Instant, EventLog = new Publisher.MemoryEventLog() };
        AdManager.Setup();
        Start();

        AdManager.ShowRewardAD(nameof(FlyRewardType.Boost), null);
        Step(10);

        Assert.Equal(1, Stats[Stat.AdsBoost]);
    }

    [Fact]
    public void Every_line_of_the_page_has_a_value_to_show()
    {
        Start();

        // Goes through the enum itself, so a newly added line with an empty value fails here.
        Assert.All(Enum.GetValues<StatLine>(), static line => Assert.NotEqual("", StatisticsWindow.Value(line)));
    }

    [Fact]
    public void The_statistics_page_shows_the_counts_as_they_are_when_it_opens()
    {
        Start();
        Deliver(3);
        // 5400 s are 90 minutes, shown as 1 h 30 min.
        RewardsMsg.TimeAwayPaid.Post(5400L);
        // Adds 7200 s to the few seconds already played, which are too few to reach the next
        // minute, so the text still begins with 2 h 00 min.
        Stats.Add(Stat.TimePlayed, 2 * 3600);

        WindowMgr.Instance.OpenWindow<StatisticsWindow>();
        Step();

        var page = StatisticsWindow.Instance!;
        Assert.Equal("3", page.ValueOf(StatLine.BulletsDelivered));
        Assert.Equal("1 h 30 min", page.ValueOf(StatLine.TimeAwayPaid));
        Assert.StartsWith("2 h 00 min", page.ValueOf(StatLine.TimePlayed), StringComparison.Ordinal);
        Assert.Equal("1", page.ValueOf(StatLine.DaysPlayed));
        Assert.Equal(StatText.Number(NestMgr.Instance.secondIncome) + "/s", page.ValueOf(StatLine.BestIncome));
    }
}

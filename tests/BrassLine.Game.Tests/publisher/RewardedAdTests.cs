/*
 * Follows a rewarded ad from the button press to its callback in each ad mode. ShowRewardAD
 * reports the press, shows the ad through the network and, once it is watched, reports Done and
 * schedules the callback a tenth of a second later. The tests advance frames with Step, 60 to the
 * second, and compare event order, callback counts and the saved ad count.
 */
using BrassLine.Game.App;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

public sealed class RewardedAdTests : PublisherTestBase
{
    [Fact]
    public void Watched_ad_calls_done_once_a_tenth_of_a_second_after_the_reward_and_never_inside_the_call()
    {
        SetUpAds(AdMode.Instant);
        var calls = 0;

        AdManager.ShowRewardAD("Coin", () => calls++);

        Assert.Equal(0, calls);
        Assert.Equal(["ad_Coin_Reward_BtnClick", "ad_Coin_Reward_Showed", "ad_Coin_Reward_Done"], Events(EventJournal.ANALYTICS_SDK));
        // Five frames are about 0.083 seconds and the sixth reaches 0.1, so the callback runs on
        // exactly that frame. The 120 frames after it prove that it does not repeat.
        Step(5);
        Assert.Equal(0, calls);
        Step();
        Assert.Equal(1, calls);
        Step(120);
        Assert.Equal(1, calls);
        Assert.Equal(1, LocalSave.GetInt(AdManager.AD_COUNT_KEY, 0));
    }

    [Fact]
    public void Simulated_ad_plays_its_countdown_before_paying_and_is_not_ready_meanwhile()
    {
        SetUpAds(AdMode.Simulated, adSeconds: 2f);
        var calls = 0;

        AdManager.ShowRewardAD("Spin", () => calls++);
        Step(60);

        Assert.True(AdManager.Instance.IsPlaying);
        Assert.Equal(AdKind.Rewarded, AdManager.Instance.Network.Playing);
        // One of the two seconds has been played; the range allows for rounding in the summed
        // frame times.
        Assert.InRange(AdManager.Instance.Network.SecondsLeft, 0.9f, 1.1f);
        Assert.False(AdManager.IsRewardADReady());
        Assert.DoesNotContain("ad_Spin_Reward_Done", Events(EventJournal.ANALYTICS_SDK));

        Step(60);
        Assert.Contains("ad_Spin_Reward_Done", Events(EventJournal.ANALYTICS_SDK));
        Assert.False(AdManager.Instance.IsPlaying);
        Assert.True(AdManager.IsRewardADReady());
        Step(6);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The presses come at 0, 1, 4.5 and 5.5 seconds. The third names another placement yet is
    /// still silenced, so the five second limit is shared between placements. The fourth is
    /// reported, so the limit runs from the last report and not from the last press.
    /// </summary>
    [Fact]
    public void Without_a_loaded_ad_every_press_is_reported_but_the_missing_ad_only_once_in_five_seconds()
    {
        SetUpAds(AdMode.Unavailable);
        var calls = 0;

        Assert.False(AdManager.IsRewardADReady());
        AdManager.ShowRewardAD("Boost", () => calls++);
        Step(60);
        AdManager.ShowRewardAD("Boost", () => calls++);
        Step(3 * 60 + 30);
        AdManager.ShowRewardAD("Offline", () => calls++);
        Step(60);
        AdManager.ShowRewardAD("Offline", () => calls++);
        Step(600);

        Assert.Equal(
            [
                "ad_Boost_Reward_BtnClick", "ad_Total_Reward_Not_Load", "ad_Boost_Reward_Not_Load",
                "ad_Boost_Reward_BtnClick",
                "ad_Offline_Reward_BtnClick",
                "ad_Offline_Reward_BtnClick", "ad_Total_Reward_Not_Load", "ad_Offline_Reward_Not_Load",
            ],
            Events(EventJournal.ANALYTICS_SDK));
        Assert.Equal(0, calls);
        Assert.False(LocalSave.HasKey(AdManager.AD_COUNT_KEY));
    }

    [Fact]
    public void Fifth_watched_ad_of_the_players_life_sends_its_milestone_once()
    {
        SetUpAds(AdMode.Instant);
        // Starting from 3, the loop takes the saved count to 4, 5 and 6, so the milestone is seen
        // from both sides and only 5 sends an event.
        LocalSave.SetInt(AdManager.AD_COUNT_KEY, 3);

        for (var i = 0; i < 3; i++)
        {
            AdManager.ShowRewardAD("Coin", null);
            Step(10);
        }

        Assert.Equal(["ad_Reward_Count_5"], Events(EventJournal.SOCIAL_SDK));
        Assert.Equal(6, LocalSave.GetInt(AdManager.AD_COUNT_KEY, 0));
    }

    [Fact]
    public void Ad_that_fails_to_show_reports_it_and_pays_nothing()
    {
        SetUpAds(AdMode.Failing);
        var done = 0;
        var failed = 0;

        AdManager.ShowRewardAD("SpeedUp", () => done++, () => failed++);
        Step(30);

        // Showed is sent before the outcome is known, so it also appears for an ad that then
        // fails; only Done means a watched ad.
        Assert.Equal(["ad_SpeedUp_Reward_BtnClick", "ad_SpeedUp_Reward_Showed", "ad_SpeedUp_Reward_FailedShow"], Events(EventJournal.ANALYTICS_SDK));
        Assert.Equal((0, 1), (done, failed));
        Assert.False(AdManager.Instance.IsPlaying);
    }
}

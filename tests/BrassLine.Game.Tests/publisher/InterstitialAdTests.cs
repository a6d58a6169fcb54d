/*
 * Covers when an interstitial break becomes due, what restarts its interval and what is reported
 * when no ad is loaded. Time passes only through Step, at 60 frames a second, so the frame counts
 * are seconds times 60. The tests drive AdManager's static calls and read back its state, the
 * local save and the logged events.
 */
using BrassLine.Game.App;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

public sealed class InterstitialAdTests : PublisherTestBase
{
    [Fact]
    public void Break_is_due_after_the_interval_and_the_interval_restarts_when_it_closes()
    {
        SetUpAds(AdMode.Simulated, interval: 10f, adSeconds: 2f);

        Step(9 * 60);
        Assert.False(AdManager.InterstitialIsReady());
        AdManager.ShowInterstitialAD();
        Assert.False(AdManager.Instance.IsPlaying);
        Assert.Contains("Interstitial not due yet, skipped", Log.Messages(Engine.Runtime.LogLevel.Info));

        // With the 9 seconds before, 61 frames make just over 10 seconds; the extra frame absorbs
        // rounding in the summed frame times.
        Step(61);
        Assert.True(AdManager.InterstitialIsReady());
        AdManager.ShowInterstitialAD();
        Assert.Equal(AdKind.Interstitial, AdManager.Instance.Network.Playing);
        Assert.False(AdManager.InterstitialIsReady());
        Assert.Equal(1, LocalSave.GetInt(AdManager.INTERSTITIAL_COUNT_KEY, 0));
        Assert.Equal(["ad_Interstitial_Count_1"], Events(EventJournal.SOCIAL_SDK));

        // Two seconds of the break, then the full interval again from its close.
        Step(2 * 60 + 9 * 60);
        Assert.False(AdManager.Instance.IsPlaying);
        Assert.False(AdManager.InterstitialIsReady());
        Step(61);
        Assert.True(AdManager.InterstitialIsReady());
    }

    [Fact]
    public void Watched_rewarded_ad_delays_the_next_break_by_a_full_interval()
    {
        SetUpAds(AdMode.Instant, interval: 10f);

        Step(8 * 60);
        AdManager.ShowRewardAD("Coin", null);
        // By now 17 seconds have passed since setup, so a false here proves that the rewarded ad
        // restarted the 10 second interval.
        Step(9 * 60);
        Assert.False(AdManager.InterstitialIsReady());
        Step(61);
        Assert.True(AdManager.InterstitialIsReady());
    }

    [Fact]
    public void Due_break_without_a_loaded_ad_is_reported_at_most_once_in_five_seconds()
    {
        SetUpAds(AdMode.Unavailable, interval: 1f);
        Step(61);
        Assert.True(AdManager.Instance.InterstitialDue);
        Assert.False(AdManager.InterstitialIsReady());

        // The three calls fall 0, 1 and 6 seconds after the break came due, so the second is
        // swallowed and two reports remain.
        AdManager.ShowInterstitialAD();
        Step(60);
        AdManager.ShowInterstitialAD();
        Step(5 * 60);
        AdManager.ShowInterstitialAD();

        Assert.Equal(["ad_Total_Interstitial_Not_Load", "ad_Total_Interstitial_Not_Load"], Events(EventJournal.ANALYTICS_SDK));
        Assert.False(LocalSave.HasKey(AdManager.INTERSTITIAL_COUNT_KEY));
    }
}

using System.Collections;
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Meta;

namespace BrassLine.Game.Publisher;

/// <summary>
/// The publisher bundle's ad side: rewarded ads and interstitial breaks over the local ad network, with
/// the bundle's analytics and social events. The done callback of a rewarded ad runs once, 0.1 s after the
/// reward, from a routine: never inside <see cref="ShowRewardAD"/>. One watched ad pays one reward: a request that
/// comes while an ad plays or its reward is still to be paid is refused.
/// </summary>
public sealed class AdManager : SingletonComponent<AdManager>, IAdNetworkListener
{
    public const string AD_COUNT_KEY = "PLAYER_AD_COUNT";
    public const string INTERSTITIAL_COUNT_KEY = "PLAYER_INTERSTITIAL_AD_COUNT";

    /// <summary>Not-loaded reports are sent at most once in this many seconds.</summary>
    public const float NOT_LOAD_REPORT_GAP = 5f;

    public const float DONE_CALLBACK_DELAY = 0.1f;

    /// <summary>Logged, with the placement, for a request refused while an ad is busy.</summary>
    public const string REFUSED_LOG = "Reward request refused while an ad plays or its reward is still to be paid: ";

    private static readonly int[] CountMilestones = [1, 5, 10, 15, 20];

    private string? placement;
    private Action? doneCallBack;
    private Action? failedCallBack;
    private float rewardReportWait;
    private float interstitialReportWait;
    private int callbacksWaiting;

    public AdNetwork Network { get; private set; } = null!;

    /// <summary>Minimum seconds between two interstitial breaks.</summary>
    public float InterstitialInterval { get; private set; }

    /// <summary>Seconds counted since the last break; it stops when a break is due.</summary>
    public float InterstitialTime { get; private set; }

    public bool InterstitialDue { get; private set; }

    /// <summary>An ad is on screen.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>An ad is on screen or its reward has not yet been handed over: the screen under it must wait.</summary>
    public bool IsBusy => IsPlaying || callbacksWaiting > 0;

    /// <summary>Sets the bundle up with <see cref="PublisherSettings.Current"/>; the host calls it at start.</summary>
    public static void Setup() => _ = Instance;

    public static bool IsRewardADReady() => Instance.Network.IsLoaded;

    public static void ShowRewardAD(string placement, Action? doneCallBack, Action? failedCallBack = null) =>
        Instance.RequestReward(placement, doneCallBack, failedCallBack);

    /// <summary>The minimum interval since the last break has passed and an interstitial is loaded.</summary>
    public static bool InterstitialIsReady() => Instance.InterstitialDue && Instance.Network.IsLoaded;

    public static void ShowInterstitialAD() => Instance.RequestInterstitial();

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
            return;
        var settings = PublisherSettings.Current;
        Network = new AdNetwork(settings.Mode, settings.AdSeconds, this);
        InterstitialInterval = settings.InterstitialInterval;
        GameObject.DontDestroyOnLoad();
        if (settings.Mode == AdMode.Simulated)
            AddOverlay();
    }

    /// <summary>Answers ads this way from now on; a simulated ad gets its overlay if it has none yet.</summary>
    public void SetMode(AdMode mode)
    {
        Network.Mode = mode;
        if (mode == AdMode.Simulated && GetComponentInChildren<AdOverlayView>() is null)
            AddOverlay();
    }

    private void AddOverlay() => new GameObject("AdOverlay", Transform).AddComponent<AdOverlayView>();

    protected override void Update()
    {
        // The pause menu stops ads and the count toward the next break.
        if (PauseMgr.Instance.isPaused)
            return;
        var delta = Time.UnscaledDeltaTime;
        rewardReportWait = Math.Max(0f, rewardReportWait - delta);
        interstitialReportWait = Math.Max(0f, interstitialReportWait - delta);
        if (!InterstitialDue && !IsPlaying)
        {
            InterstitialTime += delta;
            if (InterstitialTime >= InterstitialInterval)
                InterstitialDue = true;
        }
        Network.Tick(delta);
    }

    private void RequestReward(string placement, Action? doneCallBack, Action? failedCallBack)
    {
        // In the gap between an ad's end and its payment the network is ready again: a second ad would pay twice.
        if (IsBusy)
        {
            DevLog.Info(REFUSED_LOG + placement);
            return;
        }
        AnalyticsManager.TrackCustomEvent("ad_" + placement + "_Reward_BtnClick");
        if (Network.IsLoaded)
        {
            this.placement = placement;
            this.doneCallBack = doneCallBack;
            this.failedCallBack = failedCallBack;
            AnalyticsManager.TrackCustomEvent("ad_" + placement + "_Reward_Showed");
            IsPlaying = true;
            Network.Show(AdKind.Rewarded);
            return;
        }
        if (!Throttle(ref rewardReportWait))
            return;
        AnalyticsManager.TrackCustomEvent("ad_Total_Reward_Not_Load");
        AnalyticsManager.TrackCustomEvent("ad_" + placement + "_Reward_Not_Load");
    }

    private void RequestInterstitial()
    {
        if (!InterstitialDue)
        {
            DevLog.Info("Interstitial not due yet, skipped");
            return;
        }
        if (Network.IsLoaded)
        {
            CountWatched(INTERSTITIAL_COUNT_KEY, "Interstitial");
            InterstitialTime = 0f;
            InterstitialDue = false;
            IsPlaying = true;
            Network.Show(AdKind.Interstitial);
            return;
        }
        if (Throttle(ref interstitialReportWait))
            AnalyticsManager.TrackCustomEvent("ad_Total_Interstitial_Not_Load");
    }

    void IAdNetworkListener.OnRewardEarned()
    {
        CountWatched(AD_COUNT_KEY, "Reward");
        SoundMgr.Play(SoundNames.AD_REWARD);
        AnalyticsManager.TrackCustomEvent("ad_" + placement + "_Reward_Done");
        PublisherMsg.AdWatched.Post(placement ?? string.Empty);
        placement = null;
        var done = doneCallBack;
        doneCallBack = null;
        failedCallBack = null;
        StartRoutine(CallLater(done));
        // A watched rewarded ad counts as a break.
        RestartInterstitialCount();
    }

    void IAdNetworkListener.OnAdClosed(AdKind kind)
    {
        IsPlaying = false;
        if (kind == AdKind.Interstitial)
        {
            // Watched to its end; one that failed to show is not.
            PublisherMsg.AdWatched.Post(PublisherMsg.INTERSTITIAL);
            RestartInterstitialCount();
        }
        else
        {
            ForgetRequest();
        }
    }

    void IAdNetworkListener.OnAdFailedToShow(AdKind kind)
    {
        IsPlaying = false;
        if (kind == AdKind.Interstitial)
        {
            RestartInterstitialCount();
            return;
        }
        AnalyticsManager.TrackCustomEvent("ad_" + placement + "_Reward_FailedShow");
        var failed = failedCallBack;
        ForgetRequest();
        failed?.Invoke();
    }

    private void ForgetRequest()
    {
        placement = null;
        doneCallBack = null;
        failedCallBack = null;
    }

    private void RestartInterstitialCount()
    {
        InterstitialTime = 0f;
        InterstitialDue = false;
    }

    /// <summary>Whether a report may go out now; if so the next one waits <see cref="NOT_LOAD_REPORT_GAP"/>.</summary>
    private static bool Throttle(ref float wait)
    {
        if (wait > 0f)
            return false;
        wait += NOT_LOAD_REPORT_GAP;
        return true;
    }

    private static void CountWatched(string key, string kindName)
    {
        var count = LocalSave.GetInt(key, 0) + 1;
        LocalSave.SetInt(key, count);
        if (Array.IndexOf(CountMilestones, count) >= 0)
            AnalyticsManager.TrackSocialEvent(string.Format(CultureInfo.InvariantCulture, "ad_{0}_Count_{1}", kindName, count));
    }

    private IEnumerator CallLater(Action? callBack)
    {
        callbacksWaiting++;
        yield return new WaitForSecondsRealtime(DONE_CALLBACK_DELAY);
        callbacksWaiting--;
        callBack?.Invoke();
    }
}

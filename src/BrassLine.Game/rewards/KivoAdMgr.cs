using BrassLine.Game.App;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The game's door to ads. A reward window passes its placement name and the action that pays; the action
/// runs at most once, later, and only after a watched ad. While an ad plays or its reward is on its way a press
/// asks for nothing, and says nothing: the ad on screen answers it.
/// </summary>
public sealed class KivoAdMgr : SingletonComponent<KivoAdMgr>
{
    public const string AD_NOT_READY = "tip.ad_not_ready";
    public const string AD_FAILED = "tip.ad_failed";

    /// <summary>An ad that cannot be had says so: not ready before it starts, or failed when it would not play.</summary>
    public void ShowRewardAD(string adType, Action doneCallBack)
    {
        // While an ad is busy the service refuses the request itself; the ad on screen is answer enough.
        if (!IsBusy && !IsRewardADReady())
            MsgTipWindow.ShowTip(Texts.Get(AD_NOT_READY), null);
        AdManager.ShowRewardAD(adType, doneCallBack, static () => MsgTipWindow.ShowTip(Texts.Get(AD_FAILED), null));
    }

    public bool IsRewardADReady() => AdManager.IsRewardADReady();

    /// <summary>An ad is on screen or its reward has not been paid yet: no offer may ask for another.</summary>
    public static bool IsBusy => AdManager.HasInstance && AdManager.Instance.IsBusy;

    public void ShowInterstitialAD() => AdManager.ShowInterstitialAD();
}

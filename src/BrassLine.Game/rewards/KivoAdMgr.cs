using BrassLine.Game.App;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The game's door to ads. A reward window passes its placement name and the action that pays; the action
/// runs at most once, later, and only after a watched ad.
/// </summary>
public sealed class KivoAdMgr : SingletonComponent<KivoAdMgr>
{
    public const string AD_NOT_READY = "tip.ad_not_ready";
    public const string AD_FAILED = "tip.ad_failed";

    /// <summary>An ad that cannot be had says so: not ready before it starts, or failed when it would not play.</summary>
    public void ShowRewardAD(string adType, Action doneCallBack)
    {
        if (!IsRewardADReady())
            MsgTipWindow.ShowTip(Texts.Get(AD_NOT_READY), null);
        AdManager.ShowRewardAD(adType, doneCallBack, static () => MsgTipWindow.ShowTip(Texts.Get(AD_FAILED), null));
    }

    public bool IsRewardADReady() => AdManager.IsRewardADReady();

    public void ShowInterstitialAD() => AdManager.ShowInterstitialAD();
}

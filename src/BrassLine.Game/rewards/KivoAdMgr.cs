using BrassLine.Game.App;
using BrassLine.Game.Publisher;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The game's door to ads. A reward window passes its placement name and the action that pays; the action
/// runs at most once, later, and only after a watched ad.
/// </summary>
public sealed class KivoAdMgr : SingletonComponent<KivoAdMgr>
{
    public const string AD_NOT_READY = "Ad not ready";

    public void ShowRewardAD(string adType, Action doneCallBack)
    {
        if (!IsRewardADReady())
            MsgTipWindow.ShowTip(AD_NOT_READY, null);
        AdManager.ShowRewardAD(adType, doneCallBack, null);
    }

    public bool IsRewardADReady() => AdManager.IsRewardADReady();

    public void ShowInterstitialAD() => AdManager.ShowInterstitialAD();
}

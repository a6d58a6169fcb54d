using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>The offline earnings: one second of income per second away, doubled after a watched rewarded ad.</summary>
public sealed class OfflineWindow : BaseWindowWrapper<OfflineWindow>
{
    public const float CASH_RADIUS = 0.75f;
    public const float PRODUCT_COIN_RADIUS = 0.5f;

    public Button? btnClose { get; private set; }
    public Text? txtCash { get; private set; }
    public Text? txtProductCoin { get; private set; }
    public Button? btnAD { get; private set; }
    public double rewardCash { get; private set; }
    public int rewardCoin { get; private set; }
    public readonly ADRewardType adType = ADRewardType.Offline;

    /// <summary>Computes the offer for <paramref name="offlineTime"/> seconds and opens; nothing without income.</summary>
    public void OpenWindow(long offlineTime)
    {
        var nests = NestMgr.Instance;
        rewardCash = nests.secondIncome * offlineTime;
        rewardCoin = (int)(nests.secondProductCoin * offlineTime * 0.5f);
        if (rewardCash <= 0)
            return;
        Util.SetText(txtCash, AcNumMgr.ACNum(rewardCash, false, 3));
        Util.SetText(txtProductCoin, AcNumMgr.ACNum(rewardCoin, false, 3));
        WindowMgr.Instance.OpenWindow<OfflineWindow>();
    }

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "BG/btnClose");
        txtCash = Util.GetChildControl<Text>(GameObject, "BG/bg/imgmoney/txtCash");
        txtProductCoin = Util.GetChildControl<Text>(GameObject, "BG/bg/imgbullet/txtCoin");
        btnAD = Util.GetChildControl<Button>(GameObject, "BG/btnAD");
    }

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnAD?.OnClick.AddListener(OnADClick);
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        btnAD?.OnClick.RemoveListener(OnADClick);
    }

    /// <summary>The single reward; a closing window pays nothing more, however the close was asked for.</summary>
    public void OnCloseClick()
    {
        if (!hasOpen)
            return;
        Collect(1);
        WindowMgr.Instance.CloseWindow<OfflineWindow>();
    }

    /// <summary>The window stays open while the ad plays; without an ad the single reward is still there.</summary>
    public void OnADClick() => KivoAdMgr.Instance.ShowRewardAD(adType.ToString(), SuccessAD);

    /// <summary>An ad that ends after the single reward was taken pays nothing more.</summary>
    public void SuccessAD()
    {
        if (!hasOpen)
            return;
        Collect(2);
        WindowMgr.Instance.CloseWindow<OfflineWindow>();
    }

    public void Collect(int mul)
    {
        CurrencyMgr.Instance.AddCoin(rewardCash * mul);
        CurrencyMgr.Instance.AddProductCoin(rewardCoin * mul);
        RewardCoins.FlyToCash(Transform.Position, CASH_RADIUS);
        RewardCoins.FlyToProductCoin(Transform.Position, PRODUCT_COIN_RADIUS);
    }
}

using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The offline earnings: one second of income per second away, doubled after a watched rewarded ad. The offer is
/// saved as it opens, with the stamp that measured it, and stays saved until it is paid or a new one replaces it:
/// a game that ends before the claim shows it again at its next start. Each opening pays once: while its ad plays or
/// the doubled reward is on its way, the single reward waits.
/// </summary>
public sealed class OfflineWindow : BaseWindowWrapper<OfflineWindow>
{
    public const float CASH_RADIUS = 0.75f;
    public const float PRODUCT_COIN_RADIUS = 0.5f;

    /// <summary>Seconds away the kept offer pays for; 0 when no offer waits.</summary>
    public const string OFFER_TIME_KEY = "OfflineOfferTime";

    /// <summary>Cash of the kept offer, as text.</summary>
    public const string OFFER_CASH_KEY = "OfflineOfferCash";

    /// <summary>Product coins of the kept offer.</summary>
    public const string OFFER_COIN_KEY = "OfflineOfferCoin";

    public Button? btnClose { get; private set; }
    public Text? txtCash { get; private set; }
    public Text? txtProductCoin { get; private set; }
    public Button? btnAD { get; private set; }
    public double rewardCash { get; private set; }
    public int rewardCoin { get; private set; }
    public readonly ADRewardType adType = ADRewardType.Offline;

    /// <summary>The seconds away the offer pays for.</summary>
    public long awaySeconds { get; private set; }

    private readonly OfferOnce payment = new();

    /// <summary>Computes the offer for <paramref name="offlineTime"/> seconds, keeps it and opens; nothing without income.</summary>
    public void OpenWindow(long offlineTime)
    {
        var nests = NestMgr.Instance;
        awaySeconds = offlineTime;
        rewardCash = nests.secondIncome * offlineTime;
        rewardCoin = (int)(nests.secondProductCoin * offlineTime * 0.5f);
        if (rewardCash <= 0)
            return;
        Keep(offlineTime);
        Show();
    }

    /// <summary>Opens the offer a game that ended before its claim kept, unless this window shows one; false when none waits.</summary>
    public bool OpenKept()
    {
        if (hasOpen || LocalSave.GetInt(OFFER_TIME_KEY, 0) <= 0)
            return false;
        awaySeconds = LocalSave.GetInt(OFFER_TIME_KEY, 0);
        rewardCash = StoredNumber.Parse(LocalSave.GetString(OFFER_CASH_KEY, "0"));
        rewardCoin = LocalSave.GetInt(OFFER_COIN_KEY, 0);
        if (rewardCash <= 0)
            return false;
        DevLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"Offline earnings not claimed before the game ended, offered again: {StoredNumber.Format(rewardCash)} cash, {rewardCoin} product coins."));
        Show();
        return true;
    }

    public override Button? CloseButton => btnClose;

    protected override void OnPreOpen() => payment.Opened();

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
        if (hasOpen && payment.Pay(() => Collect(1, rewardCash, rewardCoin)))
            WindowMgr.Instance.CloseWindow<OfflineWindow>();
    }

    /// <summary>The window stays open while the ad plays; without an ad the single reward is still there.</summary>
    public void OnADClick()
    {
        if (!hasOpen)
            return;
        var (cash, coin) = (rewardCash, rewardCoin);
        payment.AskAd(adType.ToString(), shown =>
        {
            Collect(2, cash, coin);
            if (shown)
                WindowMgr.Instance.CloseWindow<OfflineWindow>();
        });
    }

    /// <summary>Pays both currencies of an offer and forgets the kept offer, in one commit.</summary>
    private void Collect(int mul, double cash, int coin)
    {
        using (LocalSave.Batch())
        {
            CurrencyMgr.Instance.AddCoin(cash * mul);
            CurrencyMgr.Instance.AddProductCoin(coin * mul);
            LocalSave.SetInt(OFFER_TIME_KEY, 0);
            LocalSave.SetString(OFFER_CASH_KEY, "0");
            LocalSave.SetInt(OFFER_COIN_KEY, 0);
        }
        RewardCoins.FlyToCash(Transform.Position, CASH_RADIUS);
        RewardCoins.FlyToProductCoin(Transform.Position, PRODUCT_COIN_RADIUS);
        RewardsMsg.TimeAwayPaid.Post(awaySeconds);
    }

    private void Keep(long offlineTime)
    {
        using (LocalSave.Batch())
        {
            LocalSave.SetInt(OFFER_TIME_KEY, (int)offlineTime);
            LocalSave.SetString(OFFER_CASH_KEY, StoredNumber.Format(rewardCash));
            LocalSave.SetInt(OFFER_COIN_KEY, rewardCoin);
        }
    }

    private void Show()
    {
        Util.SetText(txtCash, AcNumMgr.ACNum(rewardCash, false, 3));
        Util.SetText(txtProductCoin, AcNumMgr.ACNum(rewardCoin, false, 3));
        WindowMgr.Instance.OpenWindow<OfflineWindow>();
    }
}

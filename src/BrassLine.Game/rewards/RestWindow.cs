using System.Globalization;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The break offered when an interstitial is due: a minute of income, paid at once, and the interstitial
/// requested on the way out. Both buttons do the same.
/// </summary>
public sealed class RestWindow : BaseWindowWrapper<RestWindow>
{
    // Seconds of income the break pays, and what it pays before any nest earns.
    public const int INCOME_SECONDS = 60;
    public const double NO_INCOME_COIN = 50;
    public const float PRODUCT_COIN_DIVISOR = 20f;
    public const float CASH_RADIUS = 0.75f;

    public Button? btnOK { get; private set; }
    public Button? btnClose { get; private set; }
    public Text? txtCoinReward { get; private set; }
    public Text? txtProductReward { get; private set; }
    public double coin { get; private set; }
    public double productCoin { get; private set; }

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        btnOK = Util.GetChildControl<Button>(GameObject, "Root/BG/btnOK");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/btnClose");
        txtCoinReward = Util.GetChildControl<Text>(GameObject, "Root/BG/missionsBg/txtCoin");
        txtProductReward = Util.GetChildControl<Text>(GameObject, "Root/BG/missionsBg/txtProduct");
    }

    protected override void OnPreOpen()
    {
        var nests = NestMgr.Instance;
        coin = nests.secondIncome * INCOME_SECONDS;
        if (coin == 0)
            coin = NO_INCOME_COIN;
        productCoin = (int)(nests.secondProductCoin / PRODUCT_COIN_DIVISOR);
        Util.SetText(txtCoinReward, AcNumMgr.ACNum(coin, false, 3));
        Util.SetText(txtProductReward, productCoin.ToString(CultureInfo.InvariantCulture));
    }

    protected override void InitMsg()
    {
        btnOK?.OnClick.AddListener(OnOKClick);
        btnClose?.OnClick.AddListener(OnOKClick);
    }

    protected override void ClearMsg()
    {
        btnOK?.OnClick.RemoveListener(OnOKClick);
        btnClose?.OnClick.RemoveListener(OnOKClick);
    }

    /// <summary>The reward does not wait for the interstitial, which may not show at all.</summary>
    public void OnOKClick()
    {
        if (!hasOpen)
            return;
        KivoAdMgr.Instance.ShowInterstitialAD();
        SuccessAD();
    }

    /// <summary>Pays and closes; a window already closed, by a press earlier in the same frame, pays nothing more.</summary>
    public void SuccessAD()
    {
        if (!hasOpen)
            return;
        using (LocalSave.Batch())
        {
            CurrencyMgr.Instance.AddCoin(coin);
            CurrencyMgr.Instance.AddProductCoin(productCoin);
        }
        RewardCoins.FlyToCash(Transform.Position, CASH_RADIUS);
        WindowMgr.Instance.CloseWindow<RestWindow>();
    }
}

using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The offer of one fly reward or of the income boost, paid after a watched rewarded ad: the cash, or a timed reward
/// as its row of <see cref="TimedRewards"/> describes it, with the ad button of its own. Each opening pays once, the
/// offer its ad was watched for; while the ad plays or its reward is on its way the window neither asks again nor
/// closes.
/// </summary>
public sealed class FlyRewardWindow : BaseWindowWrapper<FlyRewardWindow>
{
    public const string ATLAS = "UI";
    public const float POP_TIME = 0.3f;
    public const string ROOT = "Root/BG/";
    public const string COIN_TITLE = "reward.coin";
    public const string COIN_ICON = "coin_34";

    public Transform? bg { get; private set; }
    public Button? btnClose { get; private set; }
    public Text? txtTitle { get; private set; }
    public Image? imgIcon { get; private set; }
    public Text? txtDesc { get; private set; }
    public Text? txtReward { get; private set; }
    public Button? btnCollect { get; private set; }
    public FlyRewardType curRewardType { get; private set; }
    public double reward { get; private set; }

    /// <summary>The ad button of each timed reward.</summary>
    private readonly Dictionary<FlyRewardType, Button> rewardButtons = [];

    private readonly OfferOnce payment = new();

    /// <summary>The name of a timed reward's ad button.</summary>
    public static string ButtonName(FlyRewardType type) => "btn" + type;

    /// <summary>The button that pays the offer: "btnCollect" for the cash, the reward's own for a timed one.</summary>
    public Button? AdButton(FlyRewardType type) => type == FlyRewardType.Coin ? btnCollect : rewardButtons.GetValueOrDefault(type);

    /// <summary>Fills the window for the offer and opens it.</summary>
    public void OpenWindow(FlyRewardType type, double reward)
    {
        curRewardType = type;
        this.reward = reward;
        txtReward?.GameObject.SetActive(type == FlyRewardType.Coin);
        txtDesc?.GameObject.SetActive(type != FlyRewardType.Coin);
        if (type == FlyRewardType.Coin)
            ShowOffer(Texts.Get(COIN_TITLE), "", COIN_ICON);
        else if (TimedRewards.Of(type) is { } timed)
            ShowOffer(Texts.Get(timed.Title), Texts.Get(timed.Desc), timed.Icon);
        if (type == FlyRewardType.Coin)
            Util.SetText(txtReward, AcNumMgr.ACNum(reward, false, 3));
        foreach (var offered in Enum.GetValues<FlyRewardType>())
            AdButton(offered)?.GameObject.SetActive(offered == type);
        WindowMgr.Instance.OpenWindow<FlyRewardWindow>();
    }

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        bg = Transform.Find("Root/BG");
        btnClose = Util.GetChildControl<Button>(GameObject, ROOT + "btnClose");
        txtTitle = Util.GetChildControl<Text>(GameObject, ROOT + "title");
        imgIcon = Util.GetChildControl<Image>(GameObject, ROOT + "BG/imgIcon");
        txtDesc = Util.GetChildControl<Text>(GameObject, ROOT + "Text (1)");
        txtReward = Util.GetChildControl<Text>(GameObject, ROOT + "BG/txtCount");
        btnCollect = Util.GetChildControl<Button>(GameObject, ROOT + "btnCollect");
        foreach (var timed in TimedRewards.All)
        {
            if (Util.GetChildControl<Button>(GameObject, ROOT + ButtonName(timed.Type)) is { } button)
                rewardButtons[timed.Type] = button;
        }
    }

    protected override void OnPreOpen()
    {
        payment.Opened();
        if (bg is not null)
            bg.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void OnOpen() => bg?.ScaleTo(1f, POP_TIME);

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        // One handler serves all the ad buttons, because the offer is identified by curRewardType
        // and not by the button clicked.
        foreach (var button in AdButtons())
            button.OnClick.AddListener(OnAdClick);
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        foreach (var button in AdButtons())
            button.OnClick.RemoveListener(OnAdClick);
    }

    public void OnCloseClick()
    {
        if (!KivoAdMgr.IsBusy)
            WindowMgr.Instance.CloseWindow<FlyRewardWindow>();
    }

    public void OnAdClick()
    {
        if (!hasOpen)
            return;
        var (type, amount) = (curRewardType, reward);
        payment.AskAd(type.ToString(), shown => SuccessAD(type, amount, shown));
    }

    /// <summary>Pays the offer an ad was watched for and closes the window, if it still shows that offer.</summary>
    private void SuccessAD(FlyRewardType type, double amount, bool shown)
    {
        if (type == FlyRewardType.Coin)
        {
            if (BaseWindowWrapper<BattleWindow>.Instance?.imgCash is { } cash)
                GainCoinCtrl.Instance.ShowFlyEffect(Transform.Position, cash.Transform.Position, 15, 0.75f, "Coin05");
            CurrencyMgr.Instance.AddCoin(amount);
        }
        else
        {
            TimedRewards.Of(type)?.Open.Post();
        }
        if (shown)
            WindowMgr.Instance.CloseWindow<FlyRewardWindow>();
    }

    private void ShowOffer(string title, string desc, string icon)
    {
        Util.SetText(txtTitle, title);
        Util.SetText(txtDesc, desc);
        ToolMgr.SetSprite(imgIcon, icon, ATLAS, false);
    }

    private IEnumerable<Button> AdButtons()
    {
        if (btnCollect is not null)
            yield return btnCollect;
        foreach (var button in rewardButtons.Values)
            yield return button;
    }
}

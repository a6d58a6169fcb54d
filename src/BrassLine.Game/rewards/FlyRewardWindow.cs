using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>The offer of one fly reward or of the income boost, paid after a watched rewarded ad.</summary>
public sealed class FlyRewardWindow : BaseWindowWrapper<FlyRewardWindow>
{
    public const string ATLAS = "UI";
    public const float POP_TIME = 0.3f;

    public Transform? bg { get; private set; }
    public Button? btnClose { get; private set; }
    public Text? txtTitle { get; private set; }
    public Image? imgIcon { get; private set; }
    public Text? txtDesc { get; private set; }
    public Text? txtReward { get; private set; }
    public Button? btnCollect { get; private set; }
    public Button? btnBoost { get; private set; }
    public Button? btnAutoCollect { get; private set; }
    public Button? btnSpeedUp { get; private set; }
    public FlyRewardType curRewardType { get; private set; }
    public double reward { get; private set; }

    private static readonly Dictionary<FlyRewardType, (string Title, string Desc, string Icon)> Offers = new()
    {
        [FlyRewardType.Coin] = ("Free Cash", "", "coin_34"),
        [FlyRewardType.AutoCollect] = ("Auto Collect", "AUTO COLLECT MONEY IN ALL AREAS FOR 3 MIN!", "Bonus_5B"),
        [FlyRewardType.SpeedUp] = ("SpeedUp", "SPEED UP YOU FOR 3 MIN!", "energy"),
        [FlyRewardType.Boost] = ("Boost", "DOUBLE YOUR INCOME FOR 3 MIN!", "up"),
    };

    /// <summary>Fills the window for the offer and opens it.</summary>
    public void OpenWindow(FlyRewardType type, double reward)
    {
        curRewardType = type;
        this.reward = reward;
        txtReward?.GameObject.SetActive(type == FlyRewardType.Coin);
        txtDesc?.GameObject.SetActive(type != FlyRewardType.Coin);
        if (Offers.TryGetValue(type, out var offer))
        {
            Util.SetText(txtTitle, offer.Title);
            Util.SetText(txtDesc, offer.Desc);
            ToolMgr.SetSprite(imgIcon, offer.Icon, ATLAS, false);
        }
        if (type == FlyRewardType.Coin)
            Util.SetText(txtReward, AcNumMgr.ACNum(reward, false, 3));
        btnCollect?.GameObject.SetActive(type == FlyRewardType.Coin);
        btnAutoCollect?.GameObject.SetActive(type == FlyRewardType.AutoCollect);
        btnSpeedUp?.GameObject.SetActive(type == FlyRewardType.SpeedUp);
        btnBoost?.GameObject.SetActive(type == FlyRewardType.Boost);
        WindowMgr.Instance.OpenWindow<FlyRewardWindow>();
    }

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        bg = Transform.Find("Root/BG");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/btnClose");
        txtTitle = Util.GetChildControl<Text>(GameObject, "Root/BG/title");
        imgIcon = Util.GetChildControl<Image>(GameObject, "Root/BG/BG/imgIcon");
        txtDesc = Util.GetChildControl<Text>(GameObject, "Root/BG/Text (1)");
        txtReward = Util.GetChildControl<Text>(GameObject, "Root/BG/BG/txtCount");
        btnCollect = Util.GetChildControl<Button>(GameObject, "Root/BG/btnCollect");
        btnBoost = Util.GetChildControl<Button>(GameObject, "Root/BG/btnBoost");
        btnAutoCollect = Util.GetChildControl<Button>(GameObject, "Root/BG/btnAutoCollect");
        btnSpeedUp = Util.GetChildControl<Button>(GameObject, "Root/BG/btnSpeedUp");
    }

    protected override void OnPreOpen()
    {
        if (bg is not null)
            bg.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void OnOpen() => bg?.ScaleTo(1f, POP_TIME);

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        foreach (var button in AdButtons())
            button.OnClick.AddListener(OnAdClick);
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        foreach (var button in AdButtons())
            button.OnClick.RemoveListener(OnAdClick);
    }

    public void OnCloseClick() => WindowMgr.Instance.CloseWindow<FlyRewardWindow>();

    public void OnAdClick() => KivoAdMgr.Instance.ShowRewardAD(curRewardType.ToString(), SuccessAD);

    /// <summary>Pays the offer; the ad service calls it after a watched ad.</summary>
    public void SuccessAD()
    {
        switch (curRewardType)
        {
            case FlyRewardType.Coin:
                if (BaseWindowWrapper<BattleWindow>.Instance?.imgCash is { } cash)
                    GainCoinCtrl.Instance.ShowFlyEffect(Transform.Position, cash.Transform.Position, 15, 0.75f, "Coin05");
                CurrencyMgr.Instance.AddCoin(reward);
                break;
            case FlyRewardType.AutoCollect:
                RewardsMsg.OpenAutoCollect.Post();
                break;
            case FlyRewardType.SpeedUp:
                RewardsMsg.OpenSpeedUp.Post();
                break;
            case FlyRewardType.Boost:
                RewardsMsg.OpenBoost.Post();
                break;
        }
        WindowMgr.Instance.CloseWindow<FlyRewardWindow>();
    }

    private IEnumerable<Button> AdButtons()
    {
        foreach (var button in new[] { btnCollect, btnBoost, btnAutoCollect, btnSpeedUp })
        {
            if (button is not null)
                yield return button;
        }
    }
}

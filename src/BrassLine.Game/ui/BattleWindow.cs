using System.Numerics;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Ui;

/// <summary>
/// The in-game HUD: both balances, the joystick and its control area, the income-boost and spin buttons, the
/// fly reward and the boost rows. It also keeps the fly reward's 60-s timer and the interstitial protection of
/// a new player; both count only while the HUD is shown and keep their values across openings.
/// </summary>
public sealed partial class BattleWindow : BaseWindowWrapper<BattleWindow>
{
    /// <summary>HUD seconds in the first tutorial step during which no interstitial break is offered.</summary>
    public const float AD_PROTECT_TIME = 300f;

    public EventTrigger? imgCtrl { get; private set; }
    public JoystickProxy? joystick { get; private set; }
    public Text? coinText { get; private set; }
    public Text? specialText { get; private set; }
    public Text? incomeText { get; private set; }
    public Button? btnIncomeBoost { get; private set; }
    public Button? btnSpin { get; private set; }
    public float curShowFlyTime { get; private set; }
    public float maxShowFlyTime { get; } = 60f;
    public FlyRewardProxy? flyReward { get; private set; }
    public TimeProgressPanel? timePanel { get; private set; }
    public float adTime { get; private set; }
    public Vector2 ctrlDir { get; private set; }

    // The income on show, so the line is written only when it changes.
    private double shownIncome = -1;

    private GuideView? guideView;

    /// <summary>The guidance on the HUD: its beacon's target is kept out from under the widgets.</summary>
    public GuideView? guide => guideView ??= Transform.Find("Root/" + GuideView.GUIDE_PATH)?.GameObject.GetComponent<GuideView>();

    /// <summary>A finger (the mouse) holds the control area now.</summary>
    public bool fingerDown { get; private set; }

    private MsgTable Messages => new()
    {
        { EconomyMsg.GoldChange, RefreshCash },
        { EconomyMsg.ProductCoinChange, RefreshProductCoin },
        { EconomyMsg.SpeedBoostOpen, OnBoostBtn },
    };

    // The control area's touches, added and removed as one list.
    private (EventTriggerType Type, Action<PointerEventData> Listener)[] ControlListeners =>
    [
        (EventTriggerType.PointerDown, OnPointDown),
        (EventTriggerType.PointerUp, OnPointUp),
        (EventTriggerType.Drag, OnDrag),
    ];

    /// <summary>The cash icon; flying cash lands on it.</summary>
    public Image? imgCash { get; private set; }

    public Image? imgProductCoin { get; private set; }

    /// <summary>True while interstitial breaks are held back.</summary>
    public bool ADProtect { get; set; }

    protected override void InitCtrl()
    {
        imgCtrl = Util.GetChildControl<EventTrigger>(GameObject, "Root/imgCtrl");
        joystick = Util.GetChildControl<JoystickProxy>(GameObject, "Root/Joystick");
        coinText = Util.GetChildControl<Text>(GameObject, "Root/Top/money/imgmoney/Text");
        specialText = Util.GetChildControl<Text>(GameObject, "Root/Top/bullet/imgmoney/Text");
        incomeText = Util.GetChildControl<Text>(GameObject, "Root/Top/Income/Text");
        imgCash = Util.GetChildControl<Image>(GameObject, "Root/Top/money/imgmoney");
        imgProductCoin = Util.GetChildControl<Image>(GameObject, "Root/Top/bullet/imgmoney");
        btnIncomeBoost = Util.GetChildControl<Button>(GameObject, "Root/Top/RightBtn/btnIncomeBoost");
        btnSpin = Util.GetChildControl<Button>(GameObject, "Root/Top/RightBtn/btnSpin");
        flyReward = Util.GetChildControl<FlyRewardProxy>(GameObject, "Root/FlyReward");
        joystick?.InitCtrl();
        flyReward?.Init();
        if (Transform.Find("Root/TimeProgress") is { } timeProgress)
        {
            timePanel = Util.AddMissingComponent<TimeProgressPanel>(timeProgress.GameObject);
            timePanel?.InitCtrl();
        }
    }

    protected override void OnPreOpen()
    {
        timePanel?.OnPreOpen();
        RefreshCash();
        RefreshIncome();
        RefreshProductCoin();
    }

    protected override void OnOpen()
    {
        timePanel?.OnOpen();
        if (TutorialMgr.Instance.curTutorialType == TutorialType.UnlockNest)
            ADProtect = true;
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (joystick is not null)
            ctrlDir = joystick.CtrlUp();
        fingerDown = false;
        PlayerMsg.CtrlUp.Post();
    }

    protected override void InitMsg()
    {
        timePanel?.InitMsg();
        if (imgCtrl is not null)
        {
            foreach (var (type, listener) in ControlListeners)
                Util.AddListener(imgCtrl, type, listener);
        }
        Messages.Register();
        btnIncomeBoost?.OnClick.AddListener(OnIncomeBoostClick);
        btnSpin?.OnClick.AddListener(OnSpinClick);
    }

    protected override void ClearMsg()
    {
        if (imgCtrl is not null)
        {
            foreach (var (type, listener) in ControlListeners)
                Util.RemoveListener(imgCtrl, type, listener);
        }
        Messages.Unregister();
        btnIncomeBoost?.OnClick.RemoveListener(OnIncomeBoostClick);
        btnSpin?.OnClick.RemoveListener(OnSpinClick);
        timePanel?.ClearMsg();
    }

    public void RefreshCash() => Util.SetText(coinText, AcNumMgr.ACNum(CurrencyMgr.Instance.Cash, false, 3));

    /// <summary>The income per second the rewards pay by, under the cash; hidden while nothing earns.</summary>
    public void RefreshIncome()
    {
        var income = NestMgr.Instance.secondIncome;
        if (incomeText is null || income == shownIncome)
            return;
        shownIncome = income;
        incomeText.Value = ProgressText.Income(income);
        incomeText.Transform.Parent!.GameObject.SetActive(income > 0);
    }

    public void RefreshProductCoin() => Util.SetText(specialText, AcNumMgr.ACNum(CurrencyMgr.Instance.ProductCoin, false, 3));
}

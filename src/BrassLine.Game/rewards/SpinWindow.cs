using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The spin wheel. Every spin costs a watched rewarded ad; the wheel then turns three full turns plus the
/// offset that brings the drawn segment under the pointer, and pays the prize when it stops. While it turns, and while
/// the ad that pays for a spin plays or its reward is on its way, the spin and close buttons do nothing: one watched
/// ad, one spin.
/// </summary>
public sealed class SpinWindow : BaseWindowWrapper<SpinWindow>
{
    public const float SPIN_TIME = 3f;

    // Three whole turns before the wheel settles on the prize.
    public const float TURNS = 1080f;

    public const float CASH_RADIUS = 0.75f;

    /// <summary>Logged by a spin of a wheel that no segment can win (its spin button is off; a spin may still be started).</summary>
    public const string NO_PRIZE_LOG = "Spin: no segment has a weight above 0; the wheel turns and pays nothing.";

    public Button? btnClose { get; private set; }
    public Button? btnSpin { get; private set; }
    public Transform? spinParent { get; private set; }
    public readonly List<SpinView> viewList = [];
    public Tween? tweener { get; private set; }
    private WheelTicks? ticks;
    public readonly ADRewardType adType = ADRewardType.Spin;

    public bool IsSpinning => tweener is not null;

    public override Button? CloseButton => btnClose;

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/btnClose");
        btnSpin = Util.GetChildControl<Button>(GameObject, "Root/BG/btnHire");
        spinParent = Transform.Find("Root/BG/spinBg");
        if (spinParent is null)
            return;
        for (var i = 0; i < spinParent.ChildCount; i++)
            viewList.Add(new SpinView(spinParent.GetChild(i).GameObject));
        ticks = new WheelTicks(viewList.Count);
    }

    protected override void OnPreOpen()
    {
        RefreshList();
        // A wheel no segment can win would cost an ad for nothing.
        if (btnSpin is not null)
            btnSpin.Interactable = SpinMgr.Instance.canSpin;
    }

    protected override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnSpin?.OnClick.AddListener(OnSpinClick);
    }

    protected override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        btnSpin?.OnClick.RemoveListener(OnSpinClick);
    }

    /// <summary>Segment i at −360 / n × i degrees; views beyond the records are hidden.</summary>
    public void RefreshList()
    {
        var infos = SpinMgr.Instance.infoList;
        var step = infos.Count == 0 ? 0f : -360f / infos.Count;
        for (var i = 0; i < viewList.Count; i++)
        {
            if (i < infos.Count)
                viewList[i].SetData(infos[i], step * i);
            else
                viewList[i].Clear();
        }
    }

    public void OnCloseClick()
    {
        if (!IsSpinning && !KivoAdMgr.IsBusy)
            WindowMgr.Instance.CloseWindow<SpinWindow>();
    }

    public void OnSpinClick()
    {
        if (!IsSpinning && SpinMgr.Instance.canSpin && !KivoAdMgr.IsBusy)
            KivoAdMgr.Instance.ShowRewardAD(adType.ToString(), SuccessAD);
    }

    /// <summary>The ad was watched: the spin it paid for starts.</summary>
    public void SuccessAD() => StartSpin();

    public void StartSpin()
    {
        if (spinParent is null || IsSpinning)
            return;
        var index = SpinMgr.Instance.GetSpinIndex();
        DevLog.Info("Spin index:" + index.ToString(CultureInfo.InvariantCulture));
        if (!SpinMgr.Instance.canSpin)
            DevLog.Warning(NO_PRIZE_LOG);
        var a = viewList.FindLast(v => v.spinInfo?.refSpin.Index == index)?.angle ?? 0f;
        var z = spinParent.LocalEulerAngles.Z;
        ticks?.Start(z);
        tweener = spinParent.LocalRotateBy(new Vector3(0f, 0f, -a - z + TURNS), SPIN_TIME)
            .OnComplete(() => SpinEnd(index));
        RewardsMsg.WheelSpun.Post();
    }

    /// <summary>A tick for every segment the turning wheel passes under the pointer.</summary>
    protected override void Update()
    {
        if (IsSpinning && spinParent is not null && ticks?.Follow(spinParent.LocalEulerAngles.Z) > 0)
            SoundMgr.Play(SoundNames.WHEEL_TICK);
    }

    private void SpinEnd(int index)
    {
        SoundMgr.Play(SoundNames.WHEEL_PRIZE);
        var info = SpinMgr.Instance.canSpin ? SpinMgr.Instance.GetSpinInfo(index) : null;
        if (info is not null)
        {
            info.GetReward();
            if (info.rewardType == RewardType.Coin)
                RewardCoins.FlyToCash(Transform.Position, CASH_RADIUS);
            else if (info.rewardType == RewardType.ProductCoin)
                RewardCoins.FlyToProductCoin(Transform.Position, CASH_RADIUS);
        }
        tweener = null;
    }
}

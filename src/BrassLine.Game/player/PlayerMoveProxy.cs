using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Meta;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Player;

/// <summary>
/// The player's carrier: a stack of up to 16 bullets per column, the two timers through which stations act on
/// the player while it stands in them, the tutorial's guide arrow and the "full" marker.
/// </summary>
public sealed class PlayerMoveProxy : BaseMoveProxy
{
    /// <summary>Seconds between two bullets picked up at the machine.</summary>
    public const float loadTime = 0.0625f;

    private const float HEIGHT_STEP = 1.1f;
    private const float LANDING_SCALE = 1.428571f;
    private const float MARKER_TIME = 0.25f;
    private const float ARROW_HIDE_DISTANCE = 3f;
    private const float GYM_ARROW_OFFSET = -4.5f;

    /// <summary>The "full" marker, set in the content.</summary>
    public Transform? maxTr { get; set; }
    public ManagerInfo? managerInfo { get; private set; }
    public Vector3 targetTipPos { get; private set; }
    public SpriteRenderer? srTargetTip { get; private set; }
    public int checkCount { get; } = 1;
    public bool limitIdle { get; private set; }
    public BaseTimeCheck areaTimeCheck { get; } = new(BaseAreaView.TICK_TIME);
    public BaseTimeCheck collectTimeCheck { get; } = new(loadTime);
    public int maxHeightCount { get; } = 16;

    private Tween? markerTween;

    // Where the marker is heading; it stays active while it shrinks away.
    private bool? fullShown;

    /// <summary>The arrow follows every new step of the tutorial.</summary>
    private MsgTable Messages => new()
    {
        { TutorialMsg.CheckTutorial, RefreshTutorial },
    };

    public override void Init()
    {
        base.Init();
        managerInfo = ManagerMgr.Instance.GetInfo();
        RefreshData();
        srTargetTip = Transform.Find("Square")?.GameObject.GetComponent<SpriteRenderer>();
        srTargetTip?.GameObject.SetActive(false);
        RefreshTutorial();
        Messages.Register();
    }

    /// <summary>Capacity and walking speed follow the manager upgrades; the speed-up multiplier is applied when walking.</summary>
    public void RefreshData()
    {
        if (managerInfo is null)
            return;
        if (managerInfo.GetData(ManagerUpgradeType.Capacity) is { } capacityData)
            capacity = (int)capacityData.GetValue(-1);
        if (managerInfo.GetData(ManagerUpgradeType.Speed) is { } speedData && PlayerMgr.Instance.ItemView is { } view)
            view.speed = (speedData.GetValue(-1) + 1f) * PlayerItemView.DEFAULT_SPEED;
    }

    /// <summary>The pad entered last owns the area timer; an empty action stops it.</summary>
    public void AreaCheck(Action? action, float checkTime, bool limitIdle, bool ignoreSpeed)
    {
        this.limitIdle = limitIdle;
        areaTimeCheck.SetAction(action);
        areaTimeCheck.SetTime(checkTime, ignoreSpeed);
    }

    /// <summary>The bullet machine's pick-up action; it also runs while the player walks.</summary>
    public void CollectCheck(Action? action) => collectTimeCheck.SetAction(action);

    public bool IsEmpty() => productList.Count == 0;

    protected override void Update()
    {
        if (!limitIdle || PlayerMgr.Instance.ItemInfo?.PlayerState == PlayerState.Idle)
            areaTimeCheck.m_Update(checkCount);
        collectTimeCheck.m_Update(checkCount);
        if (srTargetTip is null || !srTargetTip.GameObject.ActiveSelf)
            return;
        var toTarget = targetTipPos - Transform.Position;
        // Measured on the ground, so a target higher or lower than the player does not tilt the heading.
        var angle = ToolMgr.SignedAngleBetween(Vector3.UnitZ, toTarget with { Y = 0f }, Vector3.UnitY);
        // A flat sprite already lies in its x-z plane with its top along forward: only the heading is set.
        srTargetTip.Transform.EulerAngles = new Vector3(0f, angle, 0f);
        if (!TutorialMgr.Instance.InTutorial() && Vector3.Distance(Transform.Position, targetTipPos) < ARROW_HIDE_DISTANCE)
            ShowTargetTip(false);
    }

    /// <summary>Seats a picked-up bullet: column by sixteens; a bullet beyond the stack's columns is lost.</summary>
    public override void AddProduct(ProductView product)
    {
        if (productPoint is null)
        {
            product.Recycle();
            return;
        }
        var column = productList.Count / maxHeightCount;
        if (column < pointList.Count)
        {
            MoveProduct(product, pointList[column], null);
            productList.Add(product);
        }
        else
        {
            product.Recycle();
        }
        PlayerMgr.Instance.ItemView?.SetCarry(true);
        SoundMgr.PlayPickUp(productList.Count);
        // In the step of the delivery the arrow turns to the nest once something is carried.
        var step = TutorialMgr.Instance.curTutorialType;
        PlayerMsg.PickUp.Post();
        if (step == TutorialType.ToSale)
            RefreshTutorial();
        InsertAD();
    }

    /// <summary>Flies the bullet in the anchor's space, so it follows the walking player, onto its height in the column.</summary>
    public override void MoveProduct(ProductView product, Transform target, Action? action)
    {
        var height = productList.Count % maxHeightCount;
        FlyToSeat(product, target.LocalPosition + new Vector3(height * HEIGHT_STEP, 0f, 0f), LANDING_SCALE, action);
    }

    /// <summary>A sale area's tick: the top bullet, or none when the sale area is full or nothing is carried.</summary>
    public ProductView? ReduceProduct(bool isFill)
    {
        InsertAD();
        if (isFill)
            return null;
        PlayerMsg.Drop.Post();
        return ReduceProduct();
    }

    /// <summary>Aims the guide arrow at the current step's target, or hides it once the tutorial is over; also at every new step.</summary>
    public void RefreshTutorial()
    {
        var world = SceneMgr.Instance.curView;
        switch (TutorialMgr.Instance.curTutorialType)
        {
            case TutorialType.UnlockNest:
                Aim(world?.GetNestTransform(0));
                break;
            case TutorialType.PickUpEgg:
                Aim(world?.bulletLine?.Find("line/bullet save area"));
                break;
            case TutorialType.ToSale:
                if (productList.Count > 0)
                    Aim(world?.GetNestTransform(0));
                break;
            case TutorialType.ColletMoney:
                Aim(world?.GetNestTransform(0)?.Find("MoneyRoot"));
                break;
            case TutorialType.ToGYM:
                if (world?.managerAreaView is { } gym)
                    Aim(gym.Transform.Position + new Vector3(GYM_ARROW_OFFSET, 0f, 0f));
                break;
            case TutorialType.NestLine:
                Aim(world?.GetNestTransform(5));
                break;
            default:
                ShowTargetTip(false);
                break;
        }
    }

    public void ShowTargetTip(bool show)
    {
        if (srTargetTip is null || srTargetTip.GameObject.ActiveSelf == show)
            return;
        srTargetTip.GameObject.SetActive(show);
    }

    /// <summary>Offers the break window when an interstitial is due, unless the HUD still holds breaks back from a new player.</summary>
    public void InsertAD()
    {
        if (AdManager.InterstitialIsReady() && BaseWindowWrapper<BattleWindow>.Instance is not { ADProtect: true })
            WindowMgr.Instance.OpenWindow<RestWindow>();
    }

    /// <summary>Pops the "full" marker in or out; asking for the state it is already in does nothing.</summary>
    public void ShowFull(bool show)
    {
        if (maxTr is null || (fullShown ?? maxTr.GameObject.ActiveSelf) == show)
            return;
        fullShown = show;
        markerTween?.Kill();
        var marker = maxTr;
        if (show)
        {
            marker.LocalScale = Vector3.Zero;
            marker.GameObject.SetActive(true);
            markerTween = marker.ScaleTo(Vector3.One, MARKER_TIME);
            return;
        }
        markerTween = marker.ScaleTo(Vector3.Zero, MARKER_TIME).OnComplete(() => marker.GameObject.SetActive(false));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Messages.Unregister();
    }

    private void Aim(Transform? target)
    {
        if (target is not null)
            Aim(target.Position);
    }

    private void Aim(Vector3 target)
    {
        targetTipPos = target;
        ShowTargetTip(true);
    }
}

using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>
/// A hired worker: a carrier that runs the production loop on its own with a navigation agent, walking to the
/// bullet machine, standing there while it is loaded, walking to a nest's sale area and standing there while it
/// is unloaded. Stations act on it through <see cref="AreaCheck"/>; the round itself is in the states part.
/// </summary>
public sealed partial class HRAIProxy : BaseMoveProxy
{
    public const string IDLE_TRIGGER = "Idle";
    public const string WALK_TRIGGER = "Walk";
    public const string CARRY_BOOL = "Carry";

    private const float STACK_STEP = 0.75f;

    public NavAgent? m_agent { get; private set; }
    public Animator? m_anim { get; set; }
    public HRAIState state { get; private set; }

    /// <summary>Clock of the current wait.</summary>
    public float curTime { get; private set; }
    public float idleTime { get; } = 6f;

    /// <summary>The station the worker is walking to; none while it stands.</summary>
    public BaseAreaView? targetArea { get; private set; }
    public Vector3 targetPos { get; private set; }
    public HRAreaView? hrArea { get; private set; }
    public HRInfo? hrInfo { get; private set; }

    /// <summary>The agent's speed before upgrades, read once from the content.</summary>
    public float baseSpeed { get; private set; } = 2f;
    public float speedMul { get; private set; } = 1f;
    public Action<HRAIProxy>? areaCheckAction { get; private set; }
    public BaseTimeCheck areaTimeCheck { get; } = new(BaseAreaView.TICK_TIME);

    private bool baseSpeedRead;
    private Action? runAreaCheck;

    public override void Init()
    {
        base.Init();
        m_agent = GetComponent<NavAgent>();
        // A worker back from the pool still has its upgraded speed; keep the first reading as the base.
        if (m_agent is not null && !baseSpeedRead)
        {
            baseSpeed = m_agent.Speed;
            baseSpeedRead = true;
        }
        curTime = 0f;
        ChangeState(HRAIState.Idle);
    }

    public void SetData(HRAreaView area, HRInfo? info)
    {
        hrArea = area;
        hrInfo = info;
    }

    /// <summary>Capacity and walking speed from the area's upgrades.</summary>
    public void RefreshData()
    {
        if (hrInfo is null)
            return;
        if (hrInfo.GetData(HRUpgradeType.Capacity) is { } capacityData)
            capacity = (int)capacityData.GetValue(-1);
        speedMul = (hrInfo.GetData(HRUpgradeType.Speed)?.GetValue(-1) ?? 0f) + 1f;
        if (m_agent is not null)
            m_agent.Speed = speedMul * baseSpeed;
        if (m_anim is not null)
            m_anim.Speed = speedMul;
    }

    /// <summary>
    /// A station's action on each tick while the worker stands in it. None means the worker left the station: a
    /// worker that was standing there goes on with its round.
    /// </summary>
    public void AreaCheck(Action<HRAIProxy>? action, float checkTime)
    {
        areaCheckAction = action;
        runAreaCheck ??= () => areaCheckAction?.Invoke(this);
        areaTimeCheck.SetAction(action is null ? null : runAreaCheck);
        areaTimeCheck.SetTime(checkTime, false);
        if (action is null && state is HRAIState.WaitLoad or HRAIState.WaitSale)
            ChangeState(productList.Count > 0 ? HRAIState.ToSale : HRAIState.ToNest);
    }

    /// <summary>Seats a bullet from the machine; a full stack sends the worker to a sale area.</summary>
    public override void AddProduct(ProductView product)
    {
        base.AddProduct(product);
        if (productList.Count >= capacity)
            ChangeState(HRAIState.ToSale);
        m_anim?.SetBool(CARRY_BOOL, true);
    }

    /// <summary>
    /// A sale area's tick: the top bullet, or none when the sale area is full or nothing is carried. Handing over
    /// the last one sends the worker back to the machine.
    /// </summary>
    public ProductView? ReduceProduct(bool isFill)
    {
        if (isFill)
            return null;
        var top = ReduceProduct();
        if (top is not null && productList.Count == 0)
        {
            m_anim?.SetBool(CARRY_BOOL, false);
            ChangeState(HRAIState.ToNest);
        }
        return top;
    }

    /// <summary>Lands bullets 0.75 apart along the anchor's x, following the walking worker.</summary>
    public override void MoveProduct(ProductView product, Transform target, Action? action)
    {
        FlyToSeat(product, target.LocalPosition + new Vector3(STACK_STEP * productList.Count, 0f, 0f), 1f, action);
    }

    /// <summary>
    /// Drops the carried bullets, leaves its station and its nest, and goes back to the pool standing idle, so a
    /// worker handed out again remembers nothing of the world it left.
    /// </summary>
    public override void Recycle()
    {
        base.Recycle();
        m_anim?.SetBool(CARRY_BOOL, false);
        // Idle first, so leaving the station does not start a new trip.
        ChangeState(HRAIState.Idle);
        AreaCheck(null, BaseAreaView.TICK_TIME);
        ObjectPool.Instance.Recycle(GameObject, true);
    }
}

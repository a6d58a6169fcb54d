using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>
/// A hired worker's carrier: its stack, the speed and capacity its area's upgrades give it, and the area timer
/// through which a station acts on it while it stands there.
/// </summary>
public sealed class HRAIProxy : BaseMoveProxy
{
    private const float StackStep = 0.75f;

    public NavAgent? m_agent;
    public Animator? m_anim;

    /// <summary>The station the worker is walking to; none while it stands.</summary>
    public BaseAreaView? targetArea;
    public HRAreaView? hrArea;
    public HRInfo? hrInfo;

    /// <summary>The agent's speed before upgrades, read once from the content.</summary>
    public float baseSpeed = 2f;
    public float speedMul = 1f;
    public Action<HRAIProxy>? areaCheckAction;
    public BaseTimeCheck areaTimeCheck = new(BaseAreaView.TickTime);

    private bool baseSpeedRead;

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

    /// <summary>A station's action on each tick while the worker stands in it; none when it leaves.</summary>
    public void AreaCheck(Action<HRAIProxy>? action, float checkTime)
    {
        areaCheckAction = action;
        areaTimeCheck.SetAction(action is null ? null : () => areaCheckAction?.Invoke(this));
        areaTimeCheck.SetTime(checkTime, false);
    }

    /// <summary>Lands bullets 0.75 apart along the anchor's x, following the walking worker.</summary>
    public override void MoveProduct(ProductView product, Transform target, Action? action)
    {
        FlyToSeat(product, target.LocalPosition + new Vector3(StackStep * productList.Count, 0f, 0f), 1f, action);
    }

    /// <summary>Drops the carried bullets and goes back to the pool.</summary>
    public override void Recycle()
    {
        base.Recycle();
        AreaCheck(null, BaseAreaView.TickTime);
        ObjectPool.Instance.Recycle(GameObject, true);
    }
}

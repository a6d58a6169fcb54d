using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The worker's round: idle wait, walk to the machine, load, walk to a sale area, unload, again.</summary>
public sealed partial class HRAIProxy
{
    private const float ARRIVE_DISTANCE = 0.5f;

    /// <summary>Inside its target station's zone, a worker this slow counts as arrived.</summary>
    private const float HELD_UP_SPEED = 0.75f;

    /// <summary>Where a worker stands to load, from the machine's bullet store.</summary>
    private static readonly Vector3 MachineStop = new(4f, 0f, -0.71f);

    /// <summary>Where a worker stands to unload, from the sale area.</summary>
    private static readonly Vector3 SaleStop = new(0f, 0f, -2f);

    /// <summary>The nest this worker is serving, from choosing it until it heads back to the machine.</summary>
    private NestView? saleNest;

    /// <summary>Every change restarts the wait clock.</summary>
    public void ChangeState(HRAIState s)
    {
        if (s == state)
            return;
        state = s;
        curTime = 0f;
        switch (s)
        {
            case HRAIState.Idle or HRAIState.WaitLoad or HRAIState.WaitSale:
                if (s == HRAIState.Idle)
                    LeaveNest();
                targetArea = null;
                if (m_agent is not null)
                    m_agent.IsStopped = true;
                m_anim?.SetTrigger(IDLE_TRIGGER);
                break;
            case HRAIState.ToNest or HRAIState.ToSale:
                if (!SetTarget())
                    return;
                if (m_agent is not null)
                    m_agent.IsStopped = false;
                m_anim?.SetTrigger(WALK_TRIGGER);
                break;
        }
    }

    /// <summary>
    /// Picks the station for the state just set and sends the agent there. An empty machine makes the worker idle;
    /// no unlocked nest leaves it standing with its bullets. False when no station was found.
    /// </summary>
    private bool SetTarget()
    {
        areaCheckAction = null;
        LeaveNest();
        var world = SceneMgr.Instance.curView;
        Vector3 destination;
        if (state == HRAIState.ToNest)
        {
            var machine = world?.bulletMachineView;
            if (machine?.saveTransform is null || !SceneMgr.Instance.isHaveBullet())
            {
                targetArea = null;
                ChangeState(HRAIState.Idle);
                return false;
            }
            targetArea = machine;
            destination = machine.saveTransform.Position + MachineStop;
        }
        else
        {
            var nest = world?.GetCanUseNest();
            if (nest?.saleAreaView is null)
            {
                ChangeState(HRAIState.WaitLoad);
                return false;
            }
            targetArea = nest;
            saleNest = nest;
            nest.aiList.Add(this);
            destination = nest.saleAreaView.Transform.Position + SaleStop;
        }
        targetPos = destination;
        m_agent?.SetDestination(destination);
        return true;
    }

    private void LeaveNest()
    {
        saleNest?.aiList.Remove(this);
        saleNest = null;
    }

    protected override void Update()
    {
        switch (state)
        {
            case HRAIState.Idle:
                curTime += Time.DeltaTime;
                if (curTime >= idleTime)
                    ChangeState(HRAIState.ToNest);
                break;
            case HRAIState.ToNest:
                CheckDis(HRAIState.WaitLoad);
                break;
            case HRAIState.ToSale:
                CheckDis(HRAIState.WaitSale);
                break;
            default:
                areaTimeCheck.m_Update(1);
                WaitForNest();
                break;
        }
    }

    /// <summary>
    /// A loaded worker that found no unlocked nest stands at the machine with no station acting on it; it looks
    /// again every <see cref="idleTime"/>, so it goes once a nest is bought.
    /// </summary>
    private void WaitForNest()
    {
        if (state != HRAIState.WaitLoad || areaCheckAction is not null || productList.Count == 0)
            return;
        curTime += Time.DeltaTime;
        if (curTime >= idleTime)
            ChangeState(HRAIState.ToSale);
    }

    /// <summary>Arrived at the stop, or held up inside the target station's zone.</summary>
    private void CheckDis(HRAIState next)
    {
        // On the ground: the agent keeps its own height, the stop may lie higher.
        var offset = targetPos - Transform.Position;
        if (new Vector2(offset.X, offset.Z).Length() <= ARRIVE_DISTANCE)
            ChangeState(next);
        if (areaCheckAction is not null && (m_agent?.Velocity.Length() ?? 0f) <= HELD_UP_SPEED)
            ChangeState(next);
    }
}

using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;

namespace BrassLine.Game.World;

/// <summary>
/// A pad: its own trigger volume, the player standing on it, and the share of its price one tick may take.
/// Derived pads replace <see cref="AreaCheck"/> with what a tick does.
/// </summary>
public class BaseAreaView : Component
{
    /// <summary>Seconds between two ticks of a pad.</summary>
    public const float TICK_TIME = 0.1f;

    public BoxCollider? m_collider { get; private set; }
    public AreaTriggerProxy? triggerProxy { get; private set; }

    /// <summary>Price of the step being paid for.</summary>
    public double totalCost { get; internal set; }

    /// <summary>Most that one tick takes from the player.</summary>
    public double perAddCash { get; protected set; }

    public PlayerMoveProxy? curPlayer { get; protected set; }

    /// <summary>Wires the pad's own volume once; a derived pad's <see cref="TriggerEvent"/> receives the contacts.</summary>
    public virtual void Init()
    {
        if (triggerProxy is not null)
            return;
        m_collider = GetComponent<BoxCollider>();
        triggerProxy = GameObject.GetOrAddComponent<AreaTriggerProxy>();
        triggerProxy.Init(TriggerEvent);
    }

    /// <summary>The player entering starts its tick timer with this pad's action, paying only while it stands still.</summary>
    public virtual void TriggerEvent(AreaTriggerType type, Transform node)
    {
        if (!node.GameObject.CompareTag(Tags.PLAYER))
            return;
        if (type == AreaTriggerType.In)
        {
            curPlayer = node.GameObject.GetComponent<PlayerMoveProxy>();
            if (PayIn.SteppedOn(triggerProxy, node))
                curPlayer?.AreaCheck(AreaCheck, TICK_TIME, true, false);
            return;
        }
        curPlayer?.AreaCheck(null, TICK_TIME, true, false);
        curPlayer = null;
    }

    public virtual void Recycle() => curPlayer = null;

    /// <summary>One tick; every derived pad replaces it.</summary>
    public virtual void AreaCheck() => DevLog.Error("检测");

    /// <summary>What one tick takes: never more than the player owns nor more than is missing.</summary>
    public double CountCost(double curCash, CurrencyType type) => PayIn.CountCost(totalCost, perAddCash, curCash, type);

    /// <summary>A tenth of the price, at least 1, so an affordable pad fills in one second of standing.</summary>
    public virtual void CountPerAdd() =>
        perAddCash = Math.Round(Math.Max(totalCost / 10, 1), MidpointRounding.ToEven);
}

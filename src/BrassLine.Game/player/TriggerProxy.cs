/*
 * Other code fills three public callback lists, and each contact runs its list at once, in
 * subscription order, on the engine's call.
 */
using BrassLine.Engine.Physics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.Player;

/// <summary>Relays the trigger contacts of its object's body to whoever subscribed.</summary>
public sealed class TriggerProxy : Component, ITriggerHandler
{
    public readonly List<Action<Collider>> enterActions = [];
    public readonly List<Action<Collider>> stayActions = [];
    public readonly List<Action<Collider>> exitActions = [];

    public void OnTriggerEnter(Collider other) => Relay(enterActions, other);

    public void OnTriggerStay(Collider other) => Relay(stayActions, other);

    public void OnTriggerExit(Collider other) => Relay(exitActions, other);

    private static void Relay(List<Action<Collider>> actions, Collider other)
    {
        if (actions.Count == 0)
            return;
        // Looping over a copy lets a callback add or remove subscribers; the change counts from
        // the next contact.
        foreach (var action in actions.ToArray())
            action(other);
    }
}

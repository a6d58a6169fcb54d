using System.Runtime.InteropServices;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>
/// Trigger contacts. Every step compares the overlaps of trigger colliders and body shapes with those of the step
/// before: exits first, then enters and stays, triggers in the order they were enabled and, for each, bodies in
/// that order. A collider that stops taking part ends its contacts; the exits go out at the start of the next
/// physics stage (that of the same frame if it stopped before it), before anything new can enter. Lists are
/// reused, so a step allocates nothing once warmed.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ShapeEntry> _triggers = [];
    private readonly List<ShapeEntry> _bodies = [];
    private List<Contact> _previous = [];
    private List<Contact> _current = [];
    private HashSet<ContactPair> _previousSet = [];
    private HashSet<ContactPair> _currentSet = [];
    private readonly List<Contact> _events = [];
    private List<Contact> _pendingExits = [];
    private List<Contact> _exitsBeingDelivered = [];

    private void FindContacts()
    {
        _triggers.Clear();
        _bodies.Clear();
        foreach (var collider in _colliders)
        {
            var owner = BodyOwner(collider);
            if (owner is null && !collider.IsTrigger)
                continue;
            var entry = new ShapeEntry(collider, collider.ShapeBounds, owner);
            (owner is null ? _triggers : _bodies).Add(entry);
        }

        _current.Clear();
        _currentSet.Clear();
        var bodies = CollectionsMarshal.AsSpan(_bodies);
        foreach (ref readonly var trigger in CollectionsMarshal.AsSpan(_triggers))
        {
            foreach (ref readonly var body in bodies)
            {
                if (Touches(trigger, body))
                {
                    _current.Add(new Contact(ContactKind.Stay, trigger.Collider, body.Collider, body.Owner!));
                    _currentSet.Add(new ContactPair(trigger.Collider, body.Collider));
                }
            }
        }

        _events.Clear();
        foreach (var contact in _previous)
        {
            if (!_currentSet.Contains(contact.Pair))
                _events.Add(contact with { Kind = ContactKind.Exit });
        }
        foreach (var contact in _current)
            _events.Add(_previousSet.Contains(contact.Pair) ? contact : contact with { Kind = ContactKind.Enter });

        (_previous, _current) = (_current, _previous);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
    }

    // Cheapest test first: most pairs are far apart, and the walk up the hierarchy is the dearest.
    private bool Touches(in ShapeEntry trigger, in ShapeEntry body) =>
        trigger.Bounds.Intersects(body.Bounds)
        && LayersInteract(trigger.Collider.GameObject, body.Collider.GameObject)
        && !trigger.Collider.Transform.IsChildOf(body.Owner!.Transform)
        && ShapeOverlap.Overlaps(trigger.Collider.Shape, body.Collider.Shape);

    private void DispatchStepEvents()
    {
        // Handlers may enable or disable colliders; that only touches the contact lists, never this one.
        for (var i = 0; i < _events.Count; i++)
            Dispatch(_events[i]);
    }

    /// <summary>Moves the contacts of a collider that stopped taking part to the exits waiting to be delivered.</summary>
    private void EndContactsOf(Collider collider)
    {
        var kept = 0;
        for (var i = 0; i < _previous.Count; i++)
        {
            var contact = _previous[i];
            if (ReferenceEquals(contact.Trigger, collider) || ReferenceEquals(contact.Body, collider))
            {
                _pendingExits.Add(contact with { Kind = ContactKind.Exit });
                _previousSet.Remove(contact.Pair);
            }
            else
            {
                _previous[kept++] = contact;
            }
        }
        _previous.RemoveRange(kept, _previous.Count - kept);
    }

    private void DeliverPendingExits()
    {
        if (_pendingExits.Count == 0)
            return;
        (_pendingExits, _exitsBeingDelivered) = (_exitsBeingDelivered, _pendingExits);
        for (var i = 0; i < _exitsBeingDelivered.Count; i++)
            Dispatch(_exitsBeingDelivered[i]);
        _exitsBeingDelivered.Clear();
    }

    private static void Dispatch(in Contact contact)
    {
        Notify(contact.Trigger.GameObject, contact.Kind, contact.Body);
        Notify(contact.Body.GameObject, contact.Kind, contact.Trigger);
        if (!ReferenceEquals(contact.BodyOwner, contact.Body.GameObject))
            Notify(contact.BodyOwner, contact.Kind, contact.Trigger);
    }

    private static void Notify(GameObject target, ContactKind kind, Collider other)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler handler || components[i].State is ComponentState.Created or ComponentState.Destroyed)
                continue;
            switch (kind)
            {
                case ContactKind.Enter:
                    handler.OnTriggerEnter(other);
                    break;
                case ContactKind.Stay:
                    handler.OnTriggerStay(other);
                    break;
                default:
                    handler.OnTriggerExit(other);
                    break;
            }
        }
    }
}

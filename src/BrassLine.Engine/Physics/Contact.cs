using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>One contact event: the pair and the object that owns the body shape (which hears it as well).</summary>
internal readonly record struct Contact(ContactKind Kind, Collider Trigger, Collider Body, GameObject BodyOwner)
{
    public ContactPair Pair => new(Trigger, Body);
}

namespace BrassLine.Engine.UI.Events;

/// <summary>
/// State a component makes for itself, such as its listeners. A copy of a component shares its plain reference
/// fields with the original, so the holder remembers its owner and a copy makes a fresh one on first use: copies
/// start without the original's listeners.
/// </summary>
internal sealed class Owned<T>(object owner, T value) where T : class
{
    public object Owner { get; } = owner;
    public T Value { get; } = value;

    public static T Get(ref Owned<T>? slot, object owner, Func<T> create)
    {
        if (slot is null || !ReferenceEquals(slot.Owner, owner))
            slot = new Owned<T>(owner, create());
        return slot.Value;
    }
}

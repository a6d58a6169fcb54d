namespace BrassLine.Game.App;

/// <summary>A message that carries one value; it may also be posted bare, and then reads as nothing.</summary>
public sealed class MsgKey<T>(SendType type) : MsgKey(type)
{
    public void Post(T value) => Send.SendMsg(Type, value!);

    /// <summary>The value a post carried; false when its first argument is not a <typeparamref name="T"/>.</summary>
    public bool TryRead(object[] args, out T value)
    {
        if (args is [T first, ..])
        {
            value = first;
            return true;
        }
        value = default!;
        return false;
    }
}

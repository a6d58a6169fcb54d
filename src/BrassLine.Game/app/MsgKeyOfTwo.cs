namespace BrassLine.Game.App;

/// <summary>A message that carries two values.</summary>
public sealed class MsgKey<T1, T2>(SendType type) : MsgKey(type)
{
    public void Post(T1 first, T2 second) => Send.SendMsg(Type, first!, second!);

    /// <summary>The values a post carried; false when its first two arguments are not of these types.</summary>
    public bool TryRead(object[] args, out T1 first, out T2 second)
    {
        if (args is [T1 a, T2 b, ..])
        {
            (first, second) = (a, b);
            return true;
        }
        (first, second) = (default!, default!);
        return false;
    }
}

namespace BrassLine.Game.App;

/// <summary>A message that carries two values.</summary>
public sealed class MsgKey<T1, T2>(SendType type) : MsgKey(type)
{
    public void Post(T1 first, T2 second) => Send.SendMsg(Type, first!, second!);

    /// <summary>
    /// A bus handler that calls <paramref name="handler"/> with the values a post carries: its first two arguments,
    /// when they are of these types. Any other post is not for it.
    /// </summary>
    internal BroadcastCallBack Adapt(Action<T1, T2> handler) => new PairAdapter(handler).Invoke;

    private sealed class PairAdapter(Action<T1, T2> handler) : MsgAdapter
    {
        public override Delegate Handler => handler;

        public override void Invoke(object[] args)
        {
            if (args is [T1 first, T2 second, ..])
                handler(first, second);
        }
    }
}

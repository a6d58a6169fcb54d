namespace BrassLine.Game.App;

/// <summary>A message that carries one value; it may also be posted bare, and then carries nothing.</summary>
public sealed class MsgKey<T>(SendType type) : MsgKey(type)
{
    public void Post(T value) => Send.SendMsg(Type, value!);

    /// <summary>
    /// A bus handler that calls <paramref name="handler"/> with the value a post carries: its first argument, when
    /// that is a <typeparamref name="T"/>. Any other post (a bare one, or one of another type) is not for it.
    /// </summary>
    internal BroadcastCallBack Adapt(Action<T> handler) => new ValueAdapter(handler).Invoke;

    /// <summary>As <see cref="Adapt(Action{T})"/>, but any other post reads as <paramref name="otherwise"/>.</summary>
    internal BroadcastCallBack Adapt(Action<T?> handler, T? otherwise) => new ValueOrAdapter(handler, otherwise).Invoke;

    private sealed class ValueAdapter(Action<T> handler) : MsgAdapter
    {
        public override Delegate Handler => handler;

        public override void Invoke(object[] args)
        {
            if (args is [T value, ..])
                handler(value);
        }
    }

    private sealed class ValueOrAdapter(Action<T?> handler, T? otherwise) : MsgAdapter
    {
        public override Delegate Handler => handler;

        public override void Invoke(object[] args) => handler(args is [T value, ..] ? value : otherwise);
    }
}

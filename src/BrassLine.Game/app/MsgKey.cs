namespace BrassLine.Game.App;

/// <summary>
/// The typed face of one bus message: posters post through it and handlers are registered under it, so both sides
/// agree on what the message carries. The bus underneath stays untyped.
/// </summary>
public class MsgKey(SendType type)
{
    public SendType Type { get; } = type;

    /// <summary>Posts the message with no arguments.</summary>
    public void Post() => Send.SendMsg(Type);

    /// <summary>A bus handler that calls <paramref name="handler"/> at every post, whatever the post carries.</summary>
    internal BroadcastCallBack Adapt(Action handler) => new BareAdapter(handler).Invoke;

    private sealed class BareAdapter(Action handler) : MsgAdapter
    {
        public override Delegate Handler => handler;

        public override void Invoke(object[] args) => handler();
    }
}

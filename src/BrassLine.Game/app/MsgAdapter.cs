namespace BrassLine.Game.App;

/// <summary>
/// A typed handler on the untyped bus: it reads each post through its message's key and calls the handler with
/// what the post carried. The bus compares an adapter by the typed handler it carries, so the adapters that each
/// table builds afresh still register once and remove one another.
/// </summary>
internal abstract class MsgAdapter
{
    public abstract Delegate Handler { get; }

    public abstract void Invoke(object[] args);

    /// <summary>What the bus compares a handler by: an adapter by its typed handler, any other handler by itself.</summary>
    public static Delegate HandlerOf(BroadcastCallBack callback) => callback.Target is MsgAdapter adapter ? adapter.Handler : callback;
}

namespace BrassLine.Game.App;

/// <summary>
/// A synchronous message bus. Handlers run in registration order on a snapshot of the list, so a handler
/// that registers or removes handlers during a dispatch changes only later posts.
/// </summary>
public abstract class BaseSend<T, K> : Singleton<K>
    where T : notnull
    where K : BaseSend<T, K>, new()
{
    /// <summary>Posters without arguments share this array instead of allocating.</summary>
    public static readonly object[] NoArgs = [];

    protected readonly Dictionary<T, List<BroadcastCallBack>> broadcastTable = [];

    public void BaseRegisterMsg(T type, BroadcastCallBack callback)
    {
        if (!broadcastTable.TryGetValue(type, out var list))
        {
            list = [];
            broadcastTable[type] = list;
        }
        if (!list.Contains(callback))
            list.Add(callback);
    }

    public void BaseUnregisterMsg(T type, BroadcastCallBack callback)
    {
        if (broadcastTable.TryGetValue(type, out var list))
            list.Remove(callback);
    }

    public void BaseSendMsg(T type, object[] args)
    {
        if (!broadcastTable.TryGetValue(type, out var list))
            return;
        var snapshot = new List<BroadcastCallBack>(list);
        for (var i = 0; i < snapshot.Count; i++)
            snapshot[i](args);
    }

    /// <summary>How many handlers are registered for a type (for diagnostics and tests).</summary>
    public int HandlerCount(T type) => broadcastTable.TryGetValue(type, out var list) ? list.Count : 0;
}

namespace BrassLine.Game.App;

/// <summary>
/// A synchronous message bus. Handlers run in registration order on a snapshot of the list, so a handler
/// that registers or removes handlers during a dispatch changes only later posts. A handler is registered once:
/// handlers compare by receiver and method, and an adapter of a typed handler compares as that typed handler.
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
        if (IndexOf(list, callback) < 0)
            list.Add(callback);
    }

    public void BaseUnregisterMsg(T type, BroadcastCallBack callback)
    {
        if (broadcastTable.TryGetValue(type, out var list) && IndexOf(list, callback) is >= 0 and var index)
            list.RemoveAt(index);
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

    private static int IndexOf(List<BroadcastCallBack> list, BroadcastCallBack callback)
    {
        var handler = MsgAdapter.HandlerOf(callback);
        for (var i = 0; i < list.Count; i++)
        {
            if (MsgAdapter.HandlerOf(list[i]).Equals(handler))
                return i;
        }
        return -1;
    }
}

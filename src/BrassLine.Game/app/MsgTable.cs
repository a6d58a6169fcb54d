using System.Collections;

namespace BrassLine.Game.App;

/// <summary>
/// An owner's bus handlers, listed once: registering and unregistering walk the same list, so the two cannot
/// drift apart. Handlers register in the order they are listed, each under its message's key and taking what that
/// message carries. Owners build their table afresh at each use: the bus compares handlers by receiver and method
/// (a typed handler's, not its adapter's), so a new table removes what an earlier one added, and a copied component
/// never holds handlers bound to its original.
/// </summary>
public sealed class MsgTable : IEnumerable<(SendType Type, BroadcastCallBack Handler)>
{
    private readonly List<(SendType Type, BroadcastCallBack Handler)> entries = [];

    /// <summary>A handler that needs nothing of what the message carries: every post calls it.</summary>
    public void Add(MsgKey key, Action handler) => entries.Add((key.Type, key.Adapt(handler)));

    /// <summary>A handler of the value; a post without one (bare, or of another type) does not call it.</summary>
    public void Add<T>(MsgKey<T> key, Action<T> handler) => entries.Add((key.Type, key.Adapt(handler)));

    /// <summary>A handler of the value; a post without one (bare, or of another type) reads as <paramref name="otherwise"/>.</summary>
    public void Add<T>(MsgKey<T> key, Action<T?> handler, T? otherwise) => entries.Add((key.Type, key.Adapt(handler, otherwise)));

    /// <summary>A handler of both values; a post without them does not call it.</summary>
    public void Add<T1, T2>(MsgKey<T1, T2> key, Action<T1, T2> handler) => entries.Add((key.Type, key.Adapt(handler)));

    public void Register()
    {
        foreach (var (type, handler) in entries)
            Send.RegisterMsg(type, handler);
    }

    public void Unregister()
    {
        foreach (var (type, handler) in entries)
            Send.UnregisterMsg(type, handler);
    }

    public IEnumerator<(SendType Type, BroadcastCallBack Handler)> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

using System.Collections;

namespace BrassLine.Game.App;

/// <summary>
/// An owner's bus handlers, listed once: registering and unregistering walk the same list, so the two cannot
/// drift apart. Handlers register in the order they are listed. Owners build their table afresh at each use: the
/// bus compares handlers by receiver and method, so a new table removes what an earlier one added, and a copied
/// component never holds handlers bound to its original.
/// </summary>
public sealed class MsgTable : IEnumerable<(SendType Type, BroadcastCallBack Handler)>
{
    private readonly List<(SendType Type, BroadcastCallBack Handler)> entries = [];

    public void Add(SendType type, BroadcastCallBack handler) => entries.Add((type, handler));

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

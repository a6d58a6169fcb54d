/*
 * Listens from construction on, with one handler per type adding to a single shared list, so posts
 * of different types keep their relative order and posts sent earlier are missed.
 */
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.Economy;

/// <summary>Records every post of the given message types, in order.</summary>
public sealed class BusRecorder
{
    private readonly List<(SendType Type, object[] Args)> _posts = [];

    public BusRecorder(params SendType[] types)
    {
        foreach (var type in types)
            Send.RegisterMsg(type, args => _posts.Add((type, args)));
    }

    public IReadOnlyList<(SendType Type, object[] Args)> Posts => _posts;

    public int Count(SendType type) => _posts.Count(p => p.Type == type);

    public void Clear() => _posts.Clear();
}

using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

/// <summary>Keeps the event journal's lines in memory, in order.</summary>
public sealed class MemoryEventLog : IEventLog
{
    public List<string> Lines { get; } = [];

    public void Append(string line) => Lines.Add(line);
}

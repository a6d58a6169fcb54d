namespace BrassLine.Game.Publisher;

/// <summary>
/// Where the event journal's lines go: one JSON object per line, without the line break. The host decides where
/// they are kept; an append must return at once, for it is called on the game's thread.
/// </summary>
public interface IEventLog
{
    void Append(string line);
}

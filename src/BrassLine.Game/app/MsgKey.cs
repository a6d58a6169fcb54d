namespace BrassLine.Game.App;

/// <summary>
/// The typed face of one bus message: posters post through it and handlers read their arguments through it,
/// so both sides agree on what the message carries. The bus underneath stays untyped.
/// </summary>
public class MsgKey(SendType type)
{
    public SendType Type { get; } = type;

    /// <summary>Posts the message with no arguments.</summary>
    public void Post() => Send.SendMsg(Type);
}

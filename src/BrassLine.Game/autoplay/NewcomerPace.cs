namespace BrassLine.Game.Autoplay;

/// <summary>
/// How a scripted newcomer moves: <paramref name="Push"/> is the share of the joystick's reach the thumb drags (the
/// walking speed's share), <paramref name="Think"/> the seconds it stands looking before each thing it does.
/// </summary>
public sealed record NewcomerPace(float Push, float Think)
{
    /// <summary>As fast as the game lets a player go: full pushes, no pauses.</summary>
    public static readonly NewcomerPace Bot = new(1f, 0f);

    /// <summary>A hand on a mouse: six tenths of a push, and eight seconds' look before each step.</summary>
    public static readonly NewcomerPace Hand = new(0.6f, 8f);
}

namespace BrassLine.Desktop.Host;

/// <summary>The frame time the game sees: a stalled or minimised window must not hand it a huge step.</summary>
public static class FrameTime
{
    /// <summary>Longest step the game is given, in seconds; slower frames run the game slower instead.</summary>
    public const float Max = 0.1f;

    public static float Clamp(float seconds) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, Max);
}

namespace BrassLine.Desktop.Window;

/// <summary>The frame time the game sees: a stalled or minimised window must not hand it a huge step.</summary>
public static class FrameTime
{
    /// <summary>Longest step the game is given, in seconds; slower frames run the game slower instead.</summary>
    public const float Max = 0.1f;

    public static float Clamp(float seconds) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, Max);

    /// <summary>The step of every frame under --fixed-step: the frame time of a window paced at 60 frames a second.</summary>
    public const float Fixed = 1f / 60f;

    /// <summary>What the game is stepped by after a frame that took <paramref name="measured"/> seconds.</summary>
    public static float Step(float measured, bool fixedStep) => fixedStep ? Fixed : Clamp(measured);
}

/*
 * Forwards each read and write to the clock of the current engine context and keeps no value
 * itself, so results follow whichever context is current.
 */
namespace BrassLine.Engine.Runtime;

/// <summary>Frame time of the running game.</summary>
public static class Time
{
    public static float DeltaTime => EngineContext.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => EngineContext.Current.Clock.UnscaledDeltaTime;
    public static double SinceStart => EngineContext.Current.Clock.Time;

    public static float TimeScale
    {
        get => EngineContext.Current.Clock.TimeScale;
        set => EngineContext.Current.Clock.TimeScale = value;
    }
}

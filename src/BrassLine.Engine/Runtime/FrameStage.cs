namespace BrassLine.Engine.Runtime;

/// <summary>Points of a frame where engine systems run, in this order around the component updates.</summary>
public enum FrameStage
{
    /// <summary>Before any update: input events become pointer and key callbacks.</summary>
    Input,

    /// <summary>After routines: tweens on scaled and unscaled time.</summary>
    Tweens,

    /// <summary>After tweens: fixed physics steps with their trigger contacts.</summary>
    Physics,

    /// <summary>After late updates, before deferred destruction: drawing data is final.</summary>
    EndOfFrame,
}

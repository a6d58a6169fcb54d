namespace BrassLine.Engine.Animation;

/// <summary>
/// A switch from one state (or from any state, when <see cref="From"/> is null) to another, taken when every
/// condition holds and, with an exit time, once the state has played that fraction of its clip. Switches are
/// immediate; there is no cross-fade.
/// </summary>
public sealed class AnimatorTransition(AnimatorState? from, AnimatorState to, float? exitTime, bool canTransitionToSelf,
    IReadOnlyList<AnimatorCondition> conditions)
{
    public AnimatorState? From { get; } = from;
    public AnimatorState To { get; } = to;

    /// <summary>Normalized time of the source state at which the switch may happen; null: any time.</summary>
    public float? ExitTime { get; } = exitTime;

    /// <summary>For any-state switches: whether one may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; } = canTransitionToSelf;

    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;
}

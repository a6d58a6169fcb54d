namespace BrassLine.Engine.Animation;

/// <summary>
/// A transition of a layer as the animators test it every frame: states as their places in the layer
/// (<see cref="AnyState"/> for an any-state switch, <see cref="ElseWhere"/> for a state of another layer, which is
/// never current), and its conditions and the triggers it clears as ranges of the layer's tables.
/// </summary>
internal readonly record struct TransitionRow(
    int From, int To, bool HasExitTime, float ExitTime, bool CanTransitionToSelf,
    int FirstCondition, int ConditionCount, int FirstTrigger, int TriggerCount)
{
    public const int AnyState = -1;
    public const int ElseWhere = -2;
}

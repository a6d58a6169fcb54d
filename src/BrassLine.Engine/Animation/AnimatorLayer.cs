namespace BrassLine.Engine.Animation;

/// <summary>
/// A state machine of a controller. Layers play side by side; where two pose the same transform, the later layer
/// wins, so an upper layer (carrying arms) can override what a lower one (walking) does with the same bones.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorLayer(AnimatorController controller, string name)
    {
        _controller = controller;
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The states, the transitions and their conditions and cleared triggers as the controller's index last found them.</summary>
    internal AnimatorState[] StateTable { get; private set; } = [];

    internal TransitionRow[] TransitionRows { get; private set; } = [];

    internal ConditionRow[] ConditionRows { get; private set; } = [];

    internal int[] TriggerRows { get; private set; } = [];

    /// <summary>Where the layer starts and where one-shots and bool states return; the first state added.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (FindState(name) is not null)
            throw new ArgumentException($"Layer \"{Name}\" already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        _controller.Changed();
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, float? exitTime, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, exitTime, false, conditions));

    public AnimatorTransition AddAnyStateTransition(AnimatorState to, bool canTransitionToSelf, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(null, to, null, canTransitionToSelf, conditions));

    /// <summary>A state that <paramref name="trigger"/> switches to from anywhere (restarting it if it already plays).</summary>
    public AnimatorState AddTriggerState(string name, AnimationClip? clip, string trigger, float speed = 1f)
    {
        _controller.AddTrigger(trigger);
        var state = AddState(name, clip, speed);
        AddAnyStateTransition(state, true, AnimatorCondition.If(trigger));
        return state;
    }

    /// <summary>A trigger state that plays its clip once and returns to the default state.</summary>
    public AnimatorState AddOneShot(string name, AnimationClip clip, string trigger, float speed = 1f)
    {
        var state = AddTriggerState(name, clip, trigger, speed);
        AddTransition(state, DefaultState!, 1f);
        return state;
    }

    /// <summary>A state held while the bool <paramref name="parameter"/> is true; the default state otherwise.</summary>
    public AnimatorState AddBoolState(string name, AnimationClip? clip, string parameter, float speed = 1f)
    {
        _controller.AddBool(parameter);
        var state = AddState(name, clip, speed);
        AddAnyStateTransition(state, false, AnimatorCondition.If(parameter));
        AddTransition(state, DefaultState!, null, AnimatorCondition.IfNot(parameter));
        return state;
    }

    /// <summary>The state's place among this layer's states, or -1.</summary>
    internal int IndexOf(AnimatorState? state)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (ReferenceEquals(_states[i], state))
                return i;
        }
        return -1;
    }

    /// <summary>Fills the tables from the states and transitions as they are now.</summary>
    internal void Index(Func<string, int> parameterOf, Func<int, bool> isTrigger)
    {
        StateTable = [.. _states];
        var rows = new TransitionRow[_transitions.Count];
        var conditions = new List<ConditionRow>();
        var triggers = new List<int>();
        for (var i = 0; i < rows.Length; i++)
        {
            var t = _transitions[i];
            var (firstCondition, firstTrigger) = (conditions.Count, triggers.Count);
            foreach (var condition in t.Conditions)
            {
                var parameter = parameterOf(condition.Parameter);
                conditions.Add(new ConditionRow(parameter, condition));
                if (parameter >= 0 && isTrigger(parameter))
                    triggers.Add(parameter);
            }
            var from = t.From is null ? TransitionRow.AnyState : IndexOf(t.From) is var index and >= 0 ? index : TransitionRow.ElseWhere;
            rows[i] = new TransitionRow(from, IndexOf(t.To), t.ExitTime.HasValue, t.ExitTime ?? 0f, t.CanTransitionToSelf,
                firstCondition, conditions.Count - firstCondition, firstTrigger, triggers.Count - firstTrigger);
        }
        TransitionRows = rows;
        ConditionRows = [.. conditions];
        TriggerRows = [.. triggers];
    }

    private AnimatorTransition Add(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        _controller.Changed();
        return transition;
    }
}

using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Animation;

/// <summary>
/// Plays a controller on its object's transforms. Once a frame, after the per-frame updates and routines, every
/// layer takes at most one transition (any-state ones first, then those of its current state), advances by the
/// scaled frame time times <see cref="Speed"/> and the state's speed, and poses its bones: each bone starts from
/// the rest pose it had when the animator bound it and takes the pose of the last layer whose clip animates it.
/// A disabled animator holds its pose. Parameter names the controller does not know are ignored with one warning
/// per name and controller.
/// </summary>
public sealed partial class Animator : Component
{
    private const int Unbound = -1;
    private const int NoController = -2;
    private static readonly Quaternion NoTurn = Euler.ToQuaternion(Vector3.Zero);

    private AnimatorController? _controller;
    private int _boundVersion = Unbound;
    private int _bonesVersion = Unbound;
    private float[] _values = [];
    private int[] _layerState = [];
    private float[] _layerTime = [];
    private Transform?[] _bones = [];
    private Vector3[] _restPosition = [];
    private Quaternion[] _restRotation = [];
    private Vector3[] _restScale = [];
    private BonePose[] _poses = [];

    // After a rest pose: each bone's world version, so that an untouched rest pose is not written again.
    private long[] _restVersions = [];
    private bool _posedAtRest;
    private HashSet<string>? _warnedWithoutController;
    private bool _wasDisabled;
    private ComponentProcessor<Animator>? _processor;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
                return;
            RestoreRestPose();
            _bones = [];
            _controller = value;
            _boundVersion = Unbound;
            _bonesVersion = Unbound;
            Bind();
        }
    }

    /// <summary>Playback speed of every layer; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Without it (the default) an animator that is enabled again, or whose object is activated again, starts over
    /// in its default states with default parameters, so a pooled effect replays from the start.
    /// </summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Whether the current state of any layer has this name.</summary>
    public bool IsInState(string stateName)
    {
        Bind();
        for (var layer = 0; layer < _layerState.Length; layer++)
        {
            if (CurrentState(layer)?.Name == stateName)
                return true;
        }
        return false;
    }

    public string? GetCurrentStateName(int layer = 0)
    {
        Bind();
        return layer < _layerState.Length ? CurrentState(layer)?.Name : null;
    }

    /// <summary>How much of its clip the layer's current state has played: 1 is once through.</summary>
    public float GetNormalizedTime(int layer = 0)
    {
        Bind();
        return layer < _layerState.Length ? Normalized(layer) : 0f;
    }

    /// <summary>Switches the layer that has this state to it, at <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        Bind();
        if (_controller is null)
            return;
        for (var layer = 0; layer < _controller.Layers.Count; layer++)
        {
            var states = _controller.Layers[layer].States;
            for (var i = 0; i < states.Count; i++)
            {
                if (states[i].Name != stateName)
                    continue;
                _layerState[layer] = i;
                _layerTime[layer] = normalizedTime * ClipLength(states[i]);
                return;
            }
        }
        _controller.WarnOnce("state:" + stateName, $"Animator controller \"{_controller.Name}\" has no state \"{stateName}\".");
    }

    /// <summary>Back to the start: bones at their rest pose, every layer in its default state, parameters at their defaults.</summary>
    public void Rebind()
    {
        Bind();
        RestoreRestPose();
        ResetStatesAndParameters();
    }

    protected internal override void Awake() => Bind();

    // The copy's bones are other transforms: its first rest pose is written in full.
    private protected override void ForgetCaches() => _posedAtRest = false;

    protected internal override void OnEnable()
    {
        _processor = EngineContext.Current.Animators;
        _processor.Add(this);
        if (_wasDisabled && !KeepStateOnDisable)
            ResetStatesAndParameters();
        _wasDisabled = false;
    }

    protected internal override void OnDisable()
    {
        _processor?.Remove(this);
        _processor = null;
        _wasDisabled = true;
    }

    internal void Advance(float deltaTime)
    {
        Bind();
        if (_controller is null)
            return;
        var step = deltaTime * Speed;
        var layers = _controller.LayerTable;
        for (var layer = 0; layer < layers.Length; layer++)
            AdvanceLayer(layers[layer], layer, step);
        Pose();
    }

    private AnimatorState? CurrentState(int layer)
    {
        var index = _layerState[layer];
        return index < 0 ? null : _controller!.LayerTable[layer].StateTable[index];
    }

    private float Normalized(int layer)
    {
        var state = CurrentState(layer);
        if (state is null)
            return 0f;
        var length = ClipLength(state);
        if (length > 0f)
            return _layerTime[layer] / length;
        // A state without a clip has played all of it as soon as any time passed.
        return _layerTime[layer] > 0f ? 1f : 0f;
    }

    private static float ClipLength(AnimatorState state) => state.Clip?.Length ?? 0f;

    private void AdvanceLayer(AnimatorLayer definition, int layer, float step)
    {
        var switched = TryTransition(definition, layer, withExitTime: false);
        var state = CurrentState(layer);
        if (state is null)
            return;
        _layerTime[layer] += step * state.Speed;
        if (!switched)
            TryTransition(definition, layer, withExitTime: true);
    }

    /// <summary>Takes the first transition that may fire now; an exit-time switch carries the time past the exit point over.</summary>
    private bool TryTransition(AnimatorLayer definition, int layer, bool withExitTime)
    {
        var current = _layerState[layer];
        var transitions = definition.TransitionRows;
        if (!withExitTime)
        {
            for (var i = 0; i < transitions.Length; i++)
            {
                ref readonly var t = ref transitions[i];
                if (t.From == TransitionRow.AnyState && (t.CanTransitionToSelf || current < 0 || t.To != current)
                    && ConditionsHold(definition, t))
                    return Take(definition, t, layer, 0f);
            }
        }
        for (var i = 0; i < transitions.Length; i++)
        {
            ref readonly var t = ref transitions[i];
            if (t.From < 0 || t.From != current || t.HasExitTime != withExitTime)
                continue;
            if (withExitTime && Normalized(layer) < t.ExitTime)
                continue;
            if (!ConditionsHold(definition, t))
                continue;
            var carried = withExitTime ? (Normalized(layer) - t.ExitTime) * ClipLength(definition.StateTable[current]) : 0f;
            return Take(definition, t, layer, carried);
        }
        return false;
    }

    private bool Take(AnimatorLayer definition, in TransitionRow transition, int layer, float carriedTime)
    {
        var triggers = definition.TriggerRows;
        for (var i = transition.FirstTrigger; i < transition.FirstTrigger + transition.TriggerCount; i++)
            _values[triggers[i]] = 0f;
        _layerState[layer] = transition.To;
        _layerTime[layer] = carriedTime;
        return true;
    }

    private bool ConditionsHold(AnimatorLayer definition, in TransitionRow transition)
    {
        var conditions = definition.ConditionRows;
        for (var i = transition.FirstCondition; i < transition.FirstCondition + transition.ConditionCount; i++)
        {
            var (parameter, condition) = conditions[i];
            if (parameter < 0 || !condition.Holds(_values[parameter]))
                return false;
        }
        return true;
    }
}

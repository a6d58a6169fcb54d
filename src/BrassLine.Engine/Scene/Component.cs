using System.Collections;
using System.Diagnostics.CodeAnalysis;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Scene;

/// <summary>
/// Behaviour attached to a game object. Life cycle, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time the object is active in the hierarchy (for an object built
/// from a template: after the whole tree is built), followed at once by <see cref="OnEnable"/> if enabled.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever the component becomes active and enabled or
/// stops being so.</item>
/// <item><see cref="Start"/> once, in the frame of its first update, before any update of that frame.</item>
/// <item>Each frame: <see cref="Update"/> (components in order of attachment), routines, tweens, fixed physics
/// steps with trigger contacts, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it or its object was destroyed, after
/// <see cref="OnDisable"/>.</item>
/// </list>
/// <see cref="OnApplicationFocus"/> reaches every awake component when the application gains or loses focus.
/// A component with nothing to do each frame turns <see cref="UpdatesEnabled"/> off: the frame's passes no longer
/// visit it, it keeps its place in the order of updates for when it turns them on again, and it hears every other call.
/// </summary>
// The scene reads its hooks and the cloner its fields by reflection: keep them on every subtype when trimmed.
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private bool _enabled = true;
    private bool _updatesEnabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public ComponentState State { get; internal set; }

    /// <summary>
    /// Whether <see cref="Update"/> and <see cref="LateUpdate"/> run; cheaper than disabling, which also calls OnDisable.
    /// Turned on during a frame's pass, they run in that pass if the component's turn has not yet passed.
    /// </summary>
    public bool UpdatesEnabled
    {
        get => _updatesEnabled;
        set
        {
            if (_updatesEnabled == value)
                return;
            _updatesEnabled = value;
            if (Hooks is not null && State != ComponentState.Destroyed)
                _gameObject?.Scene.UpdatesToggled(this);
        }
    }

    /// <summary>Whether the frame's passes call this component now: it has a per-frame hook, it has started, it is live and its updates are on.</summary>
    public bool RunsEachFrame =>
        Hooks is { Any: true } && _updatesEnabled && State == ComponentState.Started && IsActiveAndEnabled;

    /// <summary>Place in the order of attachment, given when the component joins the scene's lists; 0 before.</summary>
    internal long Order { get; set; }

    /// <summary>On the scene's list of live components that wait for their Start.</summary>
    internal bool AwaitsStart { get; set; }

    /// <summary>The per-frame hooks its type overrides; known once it is on the scene's lists.</summary>
    internal LifecycleHooks? Hooks { get; set; }

    public bool IsDestroyed => State == ComponentState.Destroyed || (_gameObject?.IsDestroyed ?? true);

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            var wasLive = IsActiveAndEnabled && State >= ComponentState.Awake;
            _enabled = value;
            var isLive = IsActiveAndEnabled && State >= ComponentState.Awake;
            if (wasLive && !isLive)
            {
                OnDisable();
            }
            else if (!wasLive && isLive)
            {
                OnEnable();
                GameObject.Scene.BecameLive(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && State != ComponentState.Destroyed && (_gameObject?.ActiveInHierarchy ?? false);

    public string Name => GameObject.Name;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>A copy of the fields for cloning; engine state starts over.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.State = ComponentState.Created;
        copy.Order = 0;
        copy.AwaitsStart = false;
        copy.Hooks = null;
        copy.ForgetCaches();
        return copy;
    }

    /// <summary>A copy starts without what the original worked out from its own transform, which the copy does not share.</summary>
    private protected virtual void ForgetCaches() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Starts a routine that stops when this component is destroyed or its object deactivated.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => EngineContext.Current.Routines.Start(routine, this);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => EngineContext.Current.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool focus) { }

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}

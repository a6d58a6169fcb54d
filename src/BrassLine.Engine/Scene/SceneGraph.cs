using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Scene;

/// <summary>
/// The objects of a running game and the component life cycle. Components attached during a frame join the
/// update lists at the start of the next update pass, so iteration never sees a half-changed list; objects
/// destroyed during a frame go at its end. Only live components (awake, active and enabled) wait for their Start
/// on a list of their own, so a pool of sleeping objects costs nothing per frame; they start in the order they were
/// attached in. Likewise only components whose updates are on are on the update passes' lists (see
/// <see cref="Component.UpdatesEnabled"/>), so components at rest cost nothing per frame either.
/// </summary>
public sealed class SceneGraph
{
    private readonly EngineContext _context;
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _all = [];
    private readonly List<Component> _added = [];
    private readonly List<Component> _pendingStart = [];
    private readonly PriorityQueue<Component, long> _startQueue = new();
    private readonly UpdateList _updates = new(static c => c.Update());
    private readonly UpdateList _lateUpdates = new(static c => c.LateUpdate());
    private readonly List<Component> _awakeAfterBuild = [];
    private readonly Queue<object> _destroyQueue = new();
    private int _buildDepth;
    private long _lastOrder;
    private bool _starting;
    private long _startedUpTo;

    internal SceneGraph(EngineContext context)
    {
        _context = context;
        // Routines owned by something other than a component count as having a live owner.
        context.Routines.IsOwnerAlive = owner => owner is not Component c || !c.IsDestroyed;
    }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// Builds a tree without waking it: components attached inside the scope get their Awake when the outermost
    /// scope ends, so they see the whole tree.
    /// </summary>
    public BuildScope Build() => new(this);

    /// <summary>The first active object with this name (or relative path from a root), in hierarchy order.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Only the first slash splits: "A/B/C" looks for a root "A" and passes "B/C" to its
            // transform. Roots sharing a name are tried in turn until one yields an active match.
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var root in _roots)
            {
                if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy)
                        return found.GameObject;
                }
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in AllComponents())
        {
            if (component is T match && (includeInactive ? !component.IsDestroyed : component.IsActiveAndEnabled))
                return match;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        [.. AllComponents().Where(c => includeInactive ? !c.IsDestroyed : c.IsActiveAndEnabled).OfType<T>()];

    /// <summary>Destroys every root object that was not marked to survive scene loads.</summary>
    public void UnloadScene()
    {
        foreach (var root in _roots.ToArray())
        {
            // This only queues the root; it stays in the scene and can still be found until
            // FlushDestroyed runs.
            if (!root.KeepAcrossLoads)
                GameObject.Destroy(root);
        }
    }

    public int ComponentCount => _all.Count + _added.Count;

    /// <summary>Components the update and late-update passes visit (one with both hooks counts twice): those whose updates are on.</summary>
    public int PerFrameCount => _updates.Count + _lateUpdates.Count;

    /// <summary>Update and LateUpdate calls made since the scene began.</summary>
    public long PerFrameCalls => _updates.Calls + _lateUpdates.Calls;

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        _roots.Remove(gameObject);
        // The index counts positions after the removal: with roots A, B, C, moving A to 2 gives B,
        // C, A. Larger values are clamped to the end.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    internal void OnComponentAdded(Component component)
    {
        _added.Add(component);
        // A component on an inactive object stays Created, and Activate wakes it later.
        if (!component.GameObject.ActiveInHierarchy)
            return;
        if (_buildDepth > 0)
            _awakeAfterBuild.Add(component);
        else
            Wake(component);
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // The list is copied and cleared before any Awake runs, because an Awake may open a build
        // scope of its own, whose end would walk this same list.
        var pending = _awakeAfterBuild.ToArray();
        _awakeAfterBuild.Clear();
        foreach (var component in pending)
        {
            // An object switched off and on again inside the scope lists its components twice; the
            // second entry is no longer Created and is skipped. Those now inactive are left for
            // Activate.
            if (component.State == ComponentState.Created && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
                Wake(component);
        }
    }

    internal void BeginBuild() => _buildDepth++;

    internal void Activate(GameObject gameObject)
    {
        using var components = gameObject.Components.Copy();
        foreach (var component in components)
        {
            if (component.State == ComponentState.Created)
            {
                if (_buildDepth > 0)
                    _awakeAfterBuild.Add(component);
                else
                    Wake(component);
            }
            else if (component.State != ComponentState.Destroyed && component.Enabled)
            {
                component.OnEnable();
                BecameLive(component);
            }
        }
        using var children = gameObject.Transform.Children.Copy();
        foreach (var child in children)
        {
            if (child.GameObject.ActiveSelf)
                Activate(child.GameObject);
        }
    }

    internal void Deactivate(GameObject gameObject)
    {
        using var components = gameObject.Components.Copy();
        foreach (var component in components)
        {
            if (component.State is ComponentState.Awake or ComponentState.Started)
            {
                _context.Routines.StopAll(component);
                if (component.Enabled)
                    component.OnDisable();
            }
        }
        using var children = gameObject.Transform.Children.Copy();
        foreach (var child in children)
        {
            if (child.GameObject.ActiveSelf)
                Deactivate(child.GameObject);
        }
    }

    internal void MarkForDestroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed || gameObject.IsDestroyPending)
            return;
        gameObject.IsDestroyPending = true;
        _destroyQueue.Enqueue(gameObject);
    }

    internal void MarkForDestroy(Component component)
    {
        // A component may be queued twice; FlushDestroyed drops the second entry because its state
        // is Destroyed by then.
        if (component.State != ComponentState.Destroyed)
            _destroyQueue.Enqueue(component);
    }

    internal void RunUpdates()
    {
        MergeAdded();
        if (_pendingStart.Count > 0)
            StartPending();
        _updates.Run();
    }

    internal void RunLateUpdates() => _lateUpdates.Run();

    /// <summary>A component on the lists turned its updates on or off: it joins or leaves the passes of its hooks.</summary>
    internal void UpdatesToggled(Component component)
    {
        var hooks = component.Hooks!;
        if (hooks.HasUpdate)
            Toggle(_updates, component);
        if (hooks.HasLateUpdate)
            Toggle(_lateUpdates, component);
    }

    /// <summary>An awake component just became active and enabled: once it is on the lists, it waits for its Start.</summary>
    internal void BecameLive(Component component)
    {
        // With Order still 0 the component is not merged yet, and MergeAdded calls again once it
        // is. A Started component never returns to the list, so Start runs once.
        if (component.Order == 0 || component.State != ComponentState.Awake || component.AwaitsStart)
            return;
        component.AwaitsStart = true;
        _pendingStart.Add(component);
        // One that a Start woke up and that comes later in the order starts in this same pass.
        if (_starting && component.Order > _startedUpTo)
            _startQueue.Enqueue(component, component.Order);
    }

    internal void FlushDestroyed()
    {
        var removedAny = false;
        while (_destroyQueue.Count > 0)
        {
            removedAny = true;
            switch (_destroyQueue.Dequeue())
            {
                case GameObject gameObject when !gameObject.IsDestroyed:
                    DestroyTree(gameObject);
                    gameObject.Transform.DetachForDestroy();
                    break;
                case Component component when component.State != ComponentState.Destroyed:
                    DestroyComponent(component);
                    component.GameObject.RemoveComponent(component);
                    break;
            }
        }
        if (removedAny)
        {
            _all.RemoveAll(static c => c.State == ComponentState.Destroyed);
            _updates.RemoveDestroyed();
            _lateUpdates.RemoveDestroyed();
            _pendingStart.RemoveAll(static c => c.State == ComponentState.Destroyed);
            _added.RemoveAll(static c => c.State == ComponentState.Destroyed);
        }
    }

    internal void BroadcastFocus(bool focus)
    {
        // Copied because a handler may attach components, which changes _added during the walk.
        // Disabled components are told as well.
        foreach (var component in AllComponents().ToArray())
        {
            if ((component.State is ComponentState.Awake or ComponentState.Started) && component.GameObject.ActiveInHierarchy)
                component.OnApplicationFocus(focus);
        }
    }

    private IEnumerable<Component> AllComponents() => _all.Concat(_added);

    private void Wake(Component component)
    {
        // Set before the hook runs, so code that looks for Created components cannot wake this one
        // again during its Awake.
        component.State = ComponentState.Awake;
        component.Awake();
        // Awake may have disabled the component or deactivated its object; OnEnable then waits
        // until it becomes live.
        if (component.State == ComponentState.Awake && component.Enabled && component.GameObject.ActiveInHierarchy)
        {
            component.OnEnable();
            BecameLive(component);
        }
    }

    /// <summary>Starts the waiting components in the order they were attached in; those no longer live wait off the list.</summary>
    private void StartPending()
    {
        _starting = true;
        _startedUpTo = 0;
        foreach (var component in _pendingStart)
            _startQueue.Enqueue(component, component.Order);
        while (_startQueue.TryDequeue(out var component, out var order))
        {
            // While the Start of order 5 runs, a component of order 7 that becomes live joins this
            // queue, but one of order 3 stays on the list for the next frame.
            _startedUpTo = order;
            if (component.State == ComponentState.Awake && component.IsActiveAndEnabled)
            {
                component.State = ComponentState.Started;
                component.Start();
            }
        }
        _starting = false;
        // Keeps only components that became live too late for this pass. Clearing the flag on the
        // rest lets BecameLive list a disabled one again when it is enabled.
        _pendingStart.RemoveAll(static c =>
        {
            var waits = c.State == ComponentState.Awake && c.IsActiveAndEnabled;
            c.AwaitsStart = waits;
            return !waits;
        });
    }

    private void MergeAdded()
    {
        if (_added.Count == 0)
            return;
        foreach (var component in _added)
        {
            if (component.State == ComponentState.Destroyed)
                continue;
            _all.Add(component);
            component.Order = ++_lastOrder;
            if (component.State == ComponentState.Awake && component.IsActiveAndEnabled)
                BecameLive(component);
            component.Hooks = LifecycleHooks.Of(component.GetType());
            UpdatesToggled(component);
        }
        _added.Clear();
    }

    private static void Toggle(UpdateList list, Component component)
    {
        if (component.UpdatesEnabled)
            list.Add(component);
        else
            list.Remove(component);
    }

    private void DestroyTree(GameObject gameObject)
    {
        using var children = gameObject.Transform.Children.Copy();
        foreach (var child in children)
            DestroyTree(child.GameObject);
        using var components = gameObject.Components.Copy();
        foreach (var component in components)
            DestroyComponent(component);
        gameObject.MarkDestroyed();
    }

    private void DestroyComponent(Component component)
    {
        // Read before the state is overwritten. A component that never woke gets neither OnDisable
        // nor OnDestroy.
        var wasAwake = component.State is ComponentState.Awake or ComponentState.Started;
        if (wasAwake && component.IsActiveAndEnabled)
            component.OnDisable();
        component.State = ComponentState.Destroyed;
        _context.Routines.StopAll(component);
        if (wasAwake)
            component.OnDestroy();
    }

    private static GameObject? FindActive(GameObject gameObject, string name)
    {
        // Nothing below an inactive object can be active, so the branch is cut here. Otherwise an
        // object is tested before its descendants.
        if (!gameObject.ActiveInHierarchy)
            return null;
        if (gameObject.Name == name)
            return gameObject;
        foreach (var child in gameObject.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Scope of <see cref="Build"/>.</summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly SceneGraph _scene;

        internal BuildScope(SceneGraph scene)
        {
            _scene = scene;
            scene.BeginBuild();
        }

        /// <summary>
        /// Each scope must be disposed exactly once, as a using statement does; a missed one keeps
        /// the depth above zero and later components asleep.
        /// </summary>
        public void Dispose() => _scene.EndBuild();
    }
}

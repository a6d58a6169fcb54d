using System.Diagnostics.CodeAnalysis;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Scene;

/// <summary>A node of the scene: a name, a tag, a layer, an activation flag, a transform and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    // Whether this object and every ancestor is active and none is destroyed; read every frame by every update pass,
    // so it is kept up to date where those inputs change instead of walked up to the root at each read.
    private bool _activeInHierarchy = true;

    /// <summary>A new root object in the running game's scene.</summary>
    public GameObject(string name = "GameObject") : this(Runtime.EngineContext.Current.Scene, name) { }

    /// <summary>A new object under <paramref name="parent"/> (local position, rotation and scale at rest).</summary>
    public GameObject(string name, Transform parent) : this(parent.GameObject.Scene, name)
    {
        Transform.SetParent(parent, worldPositionStays: false);
    }

    internal GameObject(SceneGraph scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public SceneGraph Scene { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Survives <see cref="SceneGraph.UnloadScene"/>.</summary>
    public bool KeepAcrossLoads { get; private set; }

    public ListView<Component> Components => new(_components);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    public void DontDestroyOnLoad() => Transform.RootTransform().GameObject.KeepAcrossLoads = true;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        OnHierarchyActivationChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"Cannot create {type.Name}.", nameof(type))));

    /// <summary>The component of this kind, attached first if missing.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component.State != ComponentState.Destroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && component.State != ComponentState.Destroyed)
                return component;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class =>
        [.. _components.Where(c => c.State != ComponentState.Destroyed).OfType<T>()];

    /// <summary>This object's component or the first in its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void Destroy(GameObject gameObject) => gameObject.Scene.MarkForDestroy(gameObject);

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component component) => component.GameObject.Scene.MarkForDestroy(component);

    /// <summary>An independent copy of a live object tree; references inside the tree point into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        TreeCloner.Clone(original, parent, worldPositionStays);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The object is destroyed; its descendants were before it.</summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Works the activation in the hierarchy out again after this object's own flag, destruction or parent changed.
    /// A child's depends only on its own flags and its parent's, so the walk stops where nothing changed.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject._activeInHierarchy ?? true);
        if (active == _activeInHierarchy)
            return;
        _activeInHierarchy = active;
        foreach (var child in Transform.Children)
            child.GameObject.RefreshActiveInHierarchy();
    }

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>Runs the enable or disable calls of this subtree after its activation in the hierarchy changed.</summary>
    internal void OnHierarchyActivationChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive)
            return;
        if (isActive)
            Scene.Activate(this);
        else
            Scene.Deactivate(this);
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in _components)
        {
            if (component is T match && component.State != ComponentState.Destroyed)
                result.Add(match);
        }
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(result, includeInactive);
    }
}

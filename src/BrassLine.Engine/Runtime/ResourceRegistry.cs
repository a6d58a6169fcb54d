namespace BrassLine.Engine.Runtime;

/// <summary>
/// Resources by path for one engine context. Content registers assets, or factories that build them on first
/// load; a path not registered here is looked up in the process's <see cref="Shared"/> store. A miss returns
/// nothing and callers decide what to log.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);

    /// <summary>The immutable resources shared with other contexts; this registry's own entries win over them.</summary>
    public SharedResources? Shared { get; set; }

    public void Register(string path, object asset) => _assets[path] = asset;

    public void RegisterLazy(string path, Func<object> factory) => _factories[path] = factory;

    public bool Contains(string path) =>
        _assets.ContainsKey(path) || _factories.ContainsKey(path) || Shared?.Contains(path) == true;

    public T? Load<T>(string path) where T : class
    {
        if (!_assets.TryGetValue(path, out var asset))
        {
            if (!_factories.TryGetValue(path, out var factory))
                return Shared?.Load<T>(path);
            asset = factory();
            _assets[path] = asset;
        }
        return asset as T;
    }

    /// <summary>
    /// Loads a resource that may be slow to build (a long sound) without holding up the frame: a shared resource
    /// not yet built is built on a worker thread; anything else, or one already built, loads at once.
    /// </summary>
    public Task<T?> LoadInBackground<T>(string path) where T : class
    {
        if (_assets.ContainsKey(path) || _factories.ContainsKey(path) || Shared is not { } shared || shared.IsBuilt(path))
            return Task.FromResult(Load<T>(path));
        return Task.Run(() => shared.Load<T>(path));
    }

    public IEnumerable<string> Paths => _assets.Keys.Union(_factories.Keys).Union(Shared?.Paths ?? []);
}

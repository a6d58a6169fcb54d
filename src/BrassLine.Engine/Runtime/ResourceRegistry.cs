namespace BrassLine.Engine.Runtime;

/// <summary>
/// Resources by path. Content registers assets, or factories that build them on first load; a miss returns
/// nothing and callers decide what to log.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => _assets[path] = asset;

    public void RegisterLazy(string path, Func<object> factory) => _factories[path] = factory;

    public bool Contains(string path) => _assets.ContainsKey(path) || _factories.ContainsKey(path);

    public T? Load<T>(string path) where T : class
    {
        if (!_assets.TryGetValue(path, out var asset))
        {
            if (!_factories.TryGetValue(path, out var factory))
                return null;
            asset = factory();
            _assets[path] = asset;
        }
        return asset as T;
    }

    public IEnumerable<string> Paths => _assets.Keys.Union(_factories.Keys);
}

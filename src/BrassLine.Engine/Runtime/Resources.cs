namespace BrassLine.Engine.Runtime;

/// <summary>Loads resources of the running game by path.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Resources.Load<T>(path);

    /// <inheritdoc cref="ResourceRegistry.LoadInBackground{T}"/>
    public static Task<T?> LoadInBackground<T>(string path) where T : class => EngineContext.Current.Resources.LoadInBackground<T>(path);
}

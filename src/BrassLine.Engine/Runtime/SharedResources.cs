using System.Collections.Concurrent;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// Immutable resources that every engine context of the process shares, so that what is costly to build (painted
/// pictures, table texts) is built once per process rather than once per game. The set of paths is fixed when the
/// store is made; each resource is built on its first load, once, whichever thread asks first.
/// </summary>
public sealed class SharedResources
{
    private readonly Dictionary<string, Lazy<IImmutableResource>> _entries = new(StringComparer.Ordinal);

    /// <summary>The store's paths and the builders of their resources; a path given twice is an error.</summary>
    public SharedResources(IEnumerable<(string Path, Func<IImmutableResource> Build)> builders)
    {
        foreach (var (path, build) in builders)
            _entries.Add(path, new Lazy<IImmutableResource>(build, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public bool Contains(string path) => _entries.ContainsKey(path);

    public IEnumerable<string> Paths => _entries.Keys;

    /// <summary>Whether the resource at <paramref name="path"/> has been built, so that loading it costs nothing.</summary>
    public bool IsBuilt(string path) => _entries.TryGetValue(path, out var entry) && entry.IsValueCreated;

    /// <summary>
    /// Builds, on worker threads, every resource whose path <paramref name="include"/> accepts and that nobody has
    /// built yet, so that the first frames find them ready: a load that comes first builds the resource itself, a
    /// load that comes during the build waits for it. What is built is the same either way. A builder that fails
    /// fails again for the load that asks for it, where it is reported.
    /// </summary>
    public Task WarmInBackground(Func<string, bool> include)
    {
        var pending = _entries.Where(e => include(e.Key) && !e.Value.IsValueCreated).Select(e => e.Value).ToArray();
        // Two workers: the other cores are left to what runs beside them (a window opening, a software GL driver).
        // One entry at a time, in order: a few pictures take most of the time, and fixed ranges of entries would
        // leave one worker painting them while the other has long finished.
        var queue = Partitioner.Create(pending, EnumerablePartitionerOptions.NoBuffering);
        return Task.Run(() => Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = 2 }, entry =>
        {
            try
            {
                _ = entry.Value;
            }
            catch (Exception)
            {
                // Kept by the entry for its first load.
            }
        }));
    }

    public T? Load<T>(string path) where T : class =>
        _entries.TryGetValue(path, out var entry) ? entry.Value as T : null;
}

/*
 * Checks the set of lazily built resources that several registries can share. A registry reaches
 * the set through its Shared property and looks there for paths it does not hold itself. The tests
 * count builder calls to show that a resource is built once, whether a load or a background
 * warm-up asks first, and that parallel loads receive the same instance.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Runtime;

public sealed class SharedResourcesTests
{
    [Fact]
    public void A_shared_resource_is_built_once_for_every_registry_and_thread_that_loads_it()
    {
        var builds = 0;
        // The counter is raised atomically so that, if two threads did run the builder, neither
        // increment would be lost and the count below would show it.
        var shared = new SharedResources([("refdata/hr", () => new TextAsset("hr", $"build {Interlocked.Increment(ref builds)}"))]);
        var registries = Enumerable.Range(0, 16).Select(_ => new ResourceRegistry { Shared = shared }).ToArray();
        Assert.Equal(0, builds);

        var loaded = new TextAsset?[registries.Length];
        Parallel.For(0, registries.Length, i => loaded[i] = registries[i].Load<TextAsset>("refdata/hr"));

        Assert.Equal(1, builds);
        Assert.All(loaded, asset => Assert.Same(loaded[0], asset));
        Assert.Equal("build 1", loaded[0]!.Text);
    }

    [Fact]
    public void A_registry_finds_shared_paths_but_its_own_entries_win()
    {
        var sharedTable = new TextAsset("hr", "shared");
        var shared = new SharedResources([("refdata/hr", () => sharedTable), ("refdata/spin", () => new TextAsset("spin", "shared"))]);
        var registry = new ResourceRegistry { Shared = shared };
        var own = new TextAsset("spin", "own");
        // The same path exists in both places, so the own entry has to hide the shared one in
        // loads and appear only once in Paths.
        registry.Register("refdata/spin", own);
        registry.Register("Prefab/bullet", new object());

        Assert.Same(sharedTable, registry.Load<TextAsset>("refdata/hr"));
        Assert.Same(own, registry.Load<TextAsset>("refdata/spin"));
        Assert.Null(registry.Load<Sprite>("refdata/hr"));
        Assert.True(registry.Contains("refdata/hr"));
        Assert.False(registry.Contains("refdata/shop"));
        Assert.Null(registry.Load<TextAsset>("refdata/shop"));
        Assert.Equal(["Prefab/bullet", "refdata/hr", "refdata/spin"], registry.Paths.Order());
        // Shared entries belong to the set that was assigned, not to registries in general: one
        // without a set does not find the path.
        Assert.Null(new ResourceRegistry().Load<TextAsset>("refdata/hr"));
    }

    [Fact]
    public async Task Warming_builds_what_it_is_asked_for_once_and_leaves_the_rest_to_their_first_load()
    {
        var builds = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        // Counts builds per name, in a concurrent dictionary because warming may call it from
        // other threads.
        IImmutableResource Build(string name)
        {
            builds.AddOrUpdate(name, 1, (_, n) => n + 1);
            return new TextAsset(name, name);
        }
        var shared = new SharedResources(
        [
            ("Atlas/UI/a", () => Build("a")), ("Atlas/UI/b", () => Build("b")), ("Sound/track", () => Build("track")),
            ("Atlas/UI/broken", () => throw new InvalidDataException("no picture")),
        ]);
        var registry = new ResourceRegistry { Shared = shared };
        // Loaded before the warm-up, which must then keep this instance and not build "a" a second
        // time.
        var early = registry.Load<TextAsset>("Atlas/UI/a");

        // The filter also selects the broken entry, so this await shows that a failing builder
        // neither faults the warm-up nor keeps "b" from being built.
        await shared.WarmInBackground(path => path.StartsWith("Atlas/", StringComparison.Ordinal));

        Assert.True(shared.IsBuilt("Atlas/UI/b"));
        Assert.False(shared.IsBuilt("Sound/track"));
        Assert.Same(early, registry.Load<TextAsset>("Atlas/UI/a"));
        Assert.Equal("b", registry.Load<TextAsset>("Atlas/UI/b")!.Text);
        // "track" is missing because the filter left it out, and "broken" because its builder
        // throws without calling Build.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 1 }, builds.OrderBy(p => p.Key).ToDictionary());
        // A builder that failed while warming fails for the load that asks for it.
        Assert.Throws<InvalidDataException>(() => registry.Load<TextAsset>("Atlas/UI/broken"));
    }

    [Fact]
    public void A_path_given_twice_is_refused()
    {
        // The refusal comes from the constructor, before any builder has run, so a duplicate
        // cannot silently replace an earlier entry.
        Assert.Throws<ArgumentException>(() => new SharedResources(
            [("Atlas/UI/up", () => new TextAsset("a", "")), ("Atlas/UI/up", () => new TextAsset("b", ""))]));
    }
}

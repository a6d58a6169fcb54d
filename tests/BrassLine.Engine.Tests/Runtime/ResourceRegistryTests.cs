/*
 * Checks how assets are registered under a path and loaded back by path and type: directly,
 * lazily, through the static facade and in the background. xUnit creates a new instance of the
 * class for each test, so each one starts with an empty registry. Builders count their own calls,
 * which is how the tests tell a cached asset from a rebuilt one.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Runtime;

public sealed class ResourceRegistryTests
{
    private readonly ResourceRegistry _registry = new();

    [Fact]
    public void Registered_asset_loads_only_as_its_own_type()
    {
        var table = new TextAsset("hr", "rows");
        _registry.Register("refdata/hr", table);

        Assert.Same(table, _registry.Load<TextAsset>("refdata/hr"));
        // A type mismatch gives null instead of a cast exception, while a base type such as object
        // matches. Paths are case-sensitive, so refdata/HR is another key.
        Assert.Null(_registry.Load<string>("refdata/hr"));
        Assert.Same(table, _registry.Load<object>("refdata/hr"));
        Assert.Null(_registry.Load<TextAsset>("refdata/HR"));
        Assert.Null(_registry.Load<TextAsset>("missing"));
        Assert.False(_registry.Contains("missing"));
    }

    [Fact]
    public void Lazy_asset_is_built_once_on_first_load()
    {
        var builds = 0;
        _registry.RegisterLazy("Prefab/Money", () => new TextAsset("Money", $"build {++builds}"));
        Assert.Equal(0, builds);
        Assert.True(_registry.Contains("Prefab/Money"));
        Assert.Contains("Prefab/Money", _registry.Paths);

        // Whether or not a mismatched load runs the builder, it must return null and leave the
        // total at one build after the two loads below.
        Assert.Null(_registry.Load<string>("Prefab/Money"));
        var first = _registry.Load<TextAsset>("Prefab/Money");
        var second = _registry.Load<TextAsset>("Prefab/Money");

        Assert.Equal(1, builds);
        Assert.Same(first, second);
        Assert.Equal("build 1", first!.Text);
    }

    [Fact]
    public void Facade_loads_from_the_running_game()
    {
        // The static facade is given no registry, so a context has to exist before it is called.
        using var context = new EngineContext();
        var asset = new TextAsset("a", "b");
        context.Resources.Register("ui/Win_Test", asset);

        Assert.Same(asset, Resources.Load<TextAsset>("ui/Win_Test"));
        Assert.Null(Resources.Load<TextAsset>("ui/Win_Other"));
    }

    [Fact]
    public async Task A_slow_shared_resource_is_built_off_the_frame_and_then_loads_at_once()
    {
        var builds = 0;
        var shared = new SharedResources([("Sound/track", () => { builds++; return new TextAsset("track", "long"); })]);
        _registry.Shared = shared;
        _registry.Register("Sound/own", new TextAsset("own", "short"));

        var own = _registry.LoadInBackground<TextAsset>("Sound/own");
        Assert.True(own.IsCompletedSuccessfully);
        Assert.Equal("short", (await own)!.Text);

        var first = await _registry.LoadInBackground<TextAsset>("Sound/track");
        Assert.True(shared.IsBuilt("Sound/track"));
        // Kept unawaited so that the next check sees the task as it was returned, already complete
        // because the first load built the asset.
        var again = _registry.LoadInBackground<TextAsset>("Sound/track");

        Assert.True(again.IsCompletedSuccessfully);
        Assert.Same(first, await again);
        Assert.Equal(1, builds);
        Assert.Null(await _registry.LoadInBackground<TextAsset>("Sound/missing"));
    }
}

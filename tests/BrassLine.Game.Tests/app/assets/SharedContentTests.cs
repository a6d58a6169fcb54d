/*
 * Runs two games in one process and compares the objects they show or load. BootAndCollect starts
 * a game, then walks its scene and a copy of every window layout, listing each picture with its
 * path in the tree; two such lists can be compared entry by entry. Each game must be started while
 * its own context is the newest, since the start scene is built in the current context and is not
 * told which one to use.
 */
using BrassLine.Content;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.Tests.App.Assets;

/// <summary>
/// Pictures are painted once per process and every game shows the very same ones; what a game may change
/// (materials, templates) is made anew for each game, so nothing one game does reaches the next.
/// </summary>
public sealed class SharedContentTests : GameTestBase
{
    [Fact]
    public void A_second_game_of_the_process_paints_no_picture_again_on_its_start_path_or_in_any_window()
    {
        // The first game is collected before the second context exists, because making that
        // context takes over as the current one.
        var first = BootAndCollect(Context);
        using var second = new EngineContext(seed: 1, new MemoryKeyValueStore());
        ContentCatalog.RegisterAll(second.Resources);
        var again = BootAndCollect(second);

        var coin = ContentCatalog.Shared.Load<Sprite>("Atlas/UI/Coin05");
        // These two checks show that the walk reached both the interface and the windows; two
        // empty lists would pass everything below.
        Assert.Contains(first, p => p.Path.StartsWith("UIRoot/", StringComparison.Ordinal) && ReferenceEquals(p.Sprite, coin));
        Assert.Contains(first, p => p.Path.StartsWith("Win:SpinWindow/", StringComparison.Ordinal));
        // Must hold before the lists are zipped: Zip pairs by position and stops at the shorter
        // list, so a missing entry would go unnoticed or shift the pairs.
        Assert.Equal(first.Select(p => p.Path), again.Select(p => p.Path));
        var repainted = first.Zip(again).Where(pair => !ReferenceEquals(pair.First.Sprite, pair.Second.Sprite)).Select(pair => pair.First.Path);
        Assert.Empty(repainted);
    }

    [Fact]
    public void What_one_game_changes_in_its_materials_does_not_reach_the_next()
    {
        var arrow = ObjectPool.Instance.GetObj<Material>("Materials", "Arrow2")!;
        // GetObj hands out the registered material itself, so this changes what the first game
        // holds and not a copy of it.
        arrow.Color = Color.Black;
        Assert.Equal("Arrow2(Clone)", arrow.Name);

        using var next = new EngineContext(seed: 1, new MemoryKeyValueStore());
        ContentCatalog.RegisterAll(next.Resources);
        var fresh = next.Resources.Load<Material>("Materials/Arrow2")!;

        Assert.NotSame(arrow, fresh);
        Assert.Equal("Arrow2", fresh.Name);
        Assert.NotEqual(Color.Black, fresh.Color);
        Assert.NotSame(Context.Resources.Load<Prefab>("Prefab/scene"), next.Resources.Load<Prefab>("Prefab/scene"));
    }

    /// <summary>Starts the game in <paramref name="context"/>, builds every window layout once, and lists every picture shown.</summary>
    private static List<(string Path, Sprite Sprite)> BootAndCollect(EngineContext context)
    {
        var launch = StartScene.Create();
        // StepUntil would step the test's own Context, so the loop steps the one it was given,
        // with the same limit of 600 frames.
        for (var frame = 0; frame < 600 && !launch.LogicReady; frame++)
            context.Step(Frame);
        Assert.True(launch.LogicReady);
        var pictures = new List<(string, Sprite)>();
        foreach (var root in context.Scene.Roots)
            Collect(root.Transform, root.Name, pictures);
        // Sorted, so both games list their windows in the same order. A layout at
        // "ui/Win_SpinWindow" is listed under "Win:SpinWindow".
        foreach (var path in context.Resources.Paths.Where(p => p.StartsWith("ui/Win_", StringComparison.Ordinal)).Order())
        {
            var window = context.Resources.Load<Prefab>(path)!.Instantiate();
            Collect(window.Transform, "Win:" + path["ui/Win_".Length..], pictures);
        }
        return pictures;
    }

    /// <summary>
    /// Adds a node's own pictures before those of its children, depth first, so equal trees give
    /// equal lists.
    /// </summary>
    private static void Collect(Transform node, string path, List<(string, Sprite)> into)
    {
        foreach (var sprite in Pictures(node.GameObject))
            into.Add((path, sprite));
        foreach (var child in node.Children)
            Collect(child, path + "/" + child.GameObject.Name, into);
    }

    /// <summary>
    /// Looks at interface images, sprite renderers and the textures of mesh materials; a component
    /// without a picture adds nothing.
    /// </summary>
    private static IEnumerable<Sprite> Pictures(GameObject node)
    {
        foreach (var image in node.GetComponents<Image>())
        {
            if (image.Sprite is { } sprite)
                yield return sprite;
        }
        foreach (var renderer in node.GetComponents<SpriteRenderer>())
        {
            if (renderer.Sprite is { } sprite)
                yield return sprite;
        }
        foreach (var renderer in node.GetComponents<MeshRenderer>())
        {
            if (renderer.Material?.Texture is { } texture)
                yield return texture;
        }
    }
}

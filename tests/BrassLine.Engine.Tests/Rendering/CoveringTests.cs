/*
 * Checks that a Covering keeps another renderer out of the drawn set while the covering object is
 * active, and that a copied tree does this for its own pair. Tree builds the pair under one root,
 * and the tests switch objects on and off and read the render world's list.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class CoveringTests : IDisposable
{
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_covered_renderer_is_drawn_only_while_its_cover_is_inactive()
    {
        var (root, cover, covered) = Tree();
        // Fetched once and read after each change, so the test relies on this collection following
        // the scene.
        var drawn = _context.RenderWorld.MeshRenderers;

        Assert.DoesNotContain(covered, drawn);
        cover.SetActive(false);
        Assert.Contains(covered, drawn);
        cover.SetActive(true);
        Assert.DoesNotContain(covered, drawn);
        // Put away and brought back whole, the pair comes back as it was.
        root.SetActive(false);
        root.SetActive(true);
        Assert.DoesNotContain(covered, drawn);
        Assert.Contains(cover.GetComponent<MeshRenderer>(), drawn);
    }

    [Fact]
    public void A_copy_of_the_tree_covers_its_own_renderer()
    {
        var (root, cover, covered) = Tree();
        var copy = GameObject.Instantiate(root);
        var copyCovered = copy.Transform.Find("blank")!.GameObject.GetComponent<MeshRenderer>()!;
        var drawn = _context.RenderWorld.MeshRenderers;

        // Only the copy's cover is put away. If the copied Covering still pointed at the first
        // tree's renderer, the copy's own one would stay hidden.
        copy.Transform.Find("inner")!.GameObject.SetActive(false);

        Assert.Contains(copyCovered, drawn);
        Assert.DoesNotContain(covered, drawn);
        Assert.True(cover.ActiveSelf);
    }

    private static (GameObject Root, GameObject Cover, MeshRenderer Covered) Tree()
    {
        var root = new GameObject("bullet");
        var cover = new GameObject("inner", root.Transform);
        cover.AddComponent<MeshRenderer>();
        var covered = new GameObject("blank", root.Transform).AddComponent<MeshRenderer>();
        cover.AddComponent<Covering>().Covered = covered;
        return (root, cover, covered);
    }
}

/*
 * Checks that the render world lists enabled mesh renderers in the order they were last enabled.
 * One test takes renderers out by disabling, deactivating and destroying them, and compares the
 * whole list after each round.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class RenderWorldListTests : IDisposable
{
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Renderers_keep_the_order_they_were_enabled_in_however_many_leave_and_come_back()
    {
        var renderers = Enumerable.Range(0, 6).Select(i => new GameObject("r" + i).AddComponent<MeshRenderer>()).ToArray();
        var world = _context.RenderWorld;

        renderers[1].Enabled = false;
        renderers[4].GameObject.SetActive(false);
        // Disabling a renderer twice must not take out anything else.
        renderers[1].Enabled = false;
        Assert.Equal([renderers[0], renderers[2], renderers[3], renderers[5]], world.MeshRenderers);

        renderers[0].Enabled = false;
        renderers[4].GameObject.SetActive(true);
        renderers[1].Enabled = true;
        Assert.Equal([renderers[2], renderers[3], renderers[5], renderers[4], renderers[1]], world.MeshRenderers);

        GameObject.Destroy(renderers[3].GameObject);
        _context.Step(0.1f);
        // Leaving and coming back costs a renderer its place: 2, 5, 4, 1 becomes 2, 4, 1, 5.
        renderers[5].Enabled = false;
        renderers[5].Enabled = true;
        Assert.Equal([renderers[2], renderers[4], renderers[1], renderers[5]], world.MeshRenderers);
    }
}

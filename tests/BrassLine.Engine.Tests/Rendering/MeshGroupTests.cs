/*
 * Checks how a MeshGroup takes over drawing its resting children and gives them back when they
 * move, leave, hide or the group is disabled. The tests call Refresh by hand, each call standing
 * for one frame, and read Members, Version and each child's DrawnBy. A child needs two calls to
 * join, one that first sees it in place and one that finds it unmoved.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class MeshGroupTests : IDisposable
{
    private readonly EngineContext _context = new();
    /// <summary>
    /// Must stay below the context: field initializers run in textual order, and this one already
    /// creates a scene object.
    /// </summary>
    private readonly MeshGroup _group = new GameObject("pile").AddComponent<MeshGroup>();

    public void Dispose() => _context.Dispose();

    private MeshRenderer Child(Vector3 at, PrimitiveMesh mesh = PrimitiveMesh.Cube)
    {
        var go = new GameObject("bundle");
        go.Transform.SetParent(_group.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    [Fact]
    public void Children_join_once_they_have_rested_a_frame_and_are_then_drawn_by_the_group()
    {
        var a = Child(Vector3.Zero);
        var b = Child(Vector3.UnitX);

        _group.Refresh();
        Assert.Empty(_group.Members);
        Assert.Null(a.DrawnBy);

        _group.Refresh();
        Assert.Equal([a, b], _group.Members);
        Assert.Same(_group, b.DrawnBy);
        // Unit cubes centred at x = 0 and x = 1 reach from -0.5 to 1.5 along x, and half a unit
        // either way on the other axes.
        Assert.Equal(new Vector3(-0.5f), _group.Bounds.Min);
        Assert.Equal(new Vector3(1.5f, 0.5f, 0.5f), _group.Bounds.Max);
    }

    [Fact]
    public void A_member_that_moves_is_drawn_on_its_own_until_it_rests_again_and_the_version_moves_only_on_change()
    {
        var a = Child(Vector3.Zero);
        var b = Child(Vector3.UnitX);
        _group.Refresh();
        _group.Refresh();
        var version = _group.Version;

        // Nothing has changed since the last call, so the version must hold still.
        _group.Refresh();
        Assert.Equal(version, _group.Version);

        b.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // The move drops b at once, and the next call finds it at rest again and takes it back.
        _group.Refresh();
        Assert.Equal([a], _group.Members);
        Assert.Null(b.DrawnBy);
        Assert.NotEqual(version, _group.Version);

        _group.Refresh();
        Assert.Equal([a, b], _group.Members);
    }

    [Fact]
    public void Children_that_leave_hide_or_look_otherwise_are_not_members()
    {
        var a = Child(Vector3.Zero);
        var hidden = Child(Vector3.UnitX);
        var other = Child(Vector3.UnitZ, PrimitiveMesh.Sphere);
        var leaving = Child(Vector3.UnitY);
        _group.Refresh();
        _group.Refresh();
        // The sphere rested just as long but has another mesh than the first child, so it stays
        // out.
        Assert.Equal([a, hidden, leaving], _group.Members);

        hidden.GameObject.SetActive(false);
        leaving.Transform.SetParent(null);
        _group.Refresh();

        Assert.Equal([a], _group.Members);
        Assert.Null(leaving.DrawnBy);
        Assert.Null(other.DrawnBy);
    }

    [Fact]
    public void A_group_put_away_hands_its_members_back()
    {
        var a = Child(Vector3.Zero);
        _group.Refresh();
        _group.Refresh();

        _group.Enabled = false;

        Assert.Null(a.DrawnBy);
        Assert.Empty(_group.Members);
        Assert.DoesNotContain(_group, _context.RenderWorld.MeshGroups);
    }
}

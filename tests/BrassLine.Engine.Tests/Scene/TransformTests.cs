/*
 * Checks rotation conventions, world placement and the hierarchy operations of Transform. Expected
 * values are worked out by hand or with System.Numerics rather than taken from the engine, so a
 * changed sign or rotation order shows up as a wrong direction or position.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Each case gives the angles in degrees and where +Z ends up: 90 about Y turns it to +X, and
    /// 90 about X turns it down to -Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_convention_says(float x, float y, float z, float fx, float fy, float fz)
    {
        var go = new GameObject("a");
        go.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), go.Transform.Forward);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back()
    {
        var angles = new Vector3(30, 45, 60);
        var q = Euler.ToQuaternion(angles);
        // The innermost call applies first: 60 degrees about Z, then 30 about X, then 45 about Y.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        Near(expected, Vector3.Transform(Vector3.UnitX, q));
        Near(angles, Euler.FromQuaternion(q));
        // Negative angles read back as the equal positive turn: -90 + 360 = 270.
        Near(new Vector3(0, 270, 0), Euler.FromQuaternion(Euler.ToQuaternion(0, -90, 0)));
    }

    [Fact]
    public void World_placement_follows_parents_and_reparenting_keeps_it_when_asked()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then turn, then move: (0, 0, 1) becomes (0, 0, 2), then (2, 0, 0), then (12, 0,
        // 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        var other = new GameObject("o");
        child.Transform.SetParent(other.Transform, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // The new parent has no scale of its own, so the child must take over the 2 it had
        // inherited.
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The local position is still (12, 0, 0) from the move before. Doubled and turned it is
        // (0, 0, -24), and the parent adds 10 to x.
        Near(new Vector3(10, 0, -24), child.Transform.Position);
    }

    [Fact]
    public void Find_by_path_and_sibling_order()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", a.Transform);
        var c = new GameObject("c", root.Transform);
        b.SetActive(false);

        // A path from an ancestor reaches "b" although it is inactive; the scene search for its
        // name below gives null.
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Null(root.Transform.Find("a/x"));
        Assert.Null(_context.Scene.Find("b"));
        Assert.Same(c, _context.Scene.Find("root/c"));

        c.Transform.SetAsFirstSibling();
        Assert.Equal(0, c.Transform.SiblingIndex);
        Assert.Equal(1, a.Transform.SiblingIndex);
        // b lies below root, so this move would close a loop in the tree and has to be refused.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(b.Transform));
    }
}

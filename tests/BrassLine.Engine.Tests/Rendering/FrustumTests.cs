/*
 * Checks which boxes a camera's frustum reports as inside, outside or straddling. The constructor
 * sets up one camera in a fresh engine context, and each test changes the camera if it needs to
 * and then asks its frustum about a box given by centre and half-size. The frustum is read again
 * after every change, so the answers must follow the camera's current transform and projection.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class FrustumTests : IDisposable
{
    private readonly EngineContext _context = new();
    private readonly Camera _camera;

    public FrustumTests()
    {
        _context.RenderWorld.SetScreenSize(540, 960);
        // At the origin looking along +z: 60 degrees high, a 9:16 window, near 0.3, far 100.
        _camera = new GameObject("camera").AddComponent<Camera>();
        // The far-plane rows depend on this: a box at depth 102 with extent 1 starts at 101 and is
        // outside, while one at depth 100 spans 99 to 101 and straddles.
        _camera.FarClipPlane = 100f;
    }

    public void Dispose() => _context.Dispose();

    // At depth d the view reaches d tan 30 = 0.577 d up and down and 0.325 d to each side.
    public static TheoryData<string, Vector3, Vector3, FrustumTest> Boxes => new()
    {
        { "ahead", new(0f, 0f, 10f), new(1f), FrustumTest.Inside },
        { "behind", new(0f, 0f, -5f), new(1f), FrustumTest.Outside },
        { "across the near plane", new(0f, 0f, 0.3f), new(0.1f), FrustumTest.Straddles },
        { "beyond the far plane", new(0f, 0f, 102f), new(1f), FrustumTest.Outside },
        { "across the far plane", new(0f, 0f, 100f), new(1f), FrustumTest.Straddles },
        { "off to the right", new(5f, 0f, 10f), new(1f), FrustumTest.Outside },
        { "on the right edge", new(3.5f, 0f, 10f), new(1f), FrustumTest.Straddles },
        { "just inside the right edge", new(1.5f, 0f, 10f), new(1f), FrustumTest.Inside },
        { "above the top", new(0f, 8f, 10f), new(1f), FrustumTest.Outside },
        { "on the bottom edge", new(0f, -5.5f, 10f), new(1f), FrustumTest.Straddles },
        { "round the eye", Vector3.Zero, new(50f), FrustumTest.Straddles },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Boxes_are_told_inside_outside_or_straddling(string where, Vector3 centre, Vector3 extents, FrustumTest expected) =>
        Assert.True(expected == _camera.Frustum.Test(centre, extents), $"{where}: {_camera.Frustum.Test(centre, extents)}");

    [Fact]
    public void A_moved_and_turned_camera_sees_what_is_now_in_front_of_it()
    {
        var box = new Vector3(20f, 0f, 0f);
        Assert.Equal(FrustumTest.Outside, _camera.Frustum.Test(box, new(1f)));

        // From x = 10 and turned 90 degrees about y, the camera looks along +x: the box at x = 20
        // lies 10 ahead, and the one at the origin, seen before, is now behind.
        _camera.Transform.Position = new Vector3(10f, 0f, 0f);
        _camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.Equal(FrustumTest.Inside, _camera.Frustum.Test(box, new(1f)));
        Assert.Equal(FrustumTest.Outside, _camera.Frustum.Test(new Vector3(0f, 0f, 10f), new(1f)));
    }

    [Fact]
    public void An_orthographic_camera_sees_a_box_of_its_size_whatever_the_depth()
    {
        // The size is half the height, so the view reaches 2 up and down and 2 * 540 / 960 = 1.125
        // to each side at every depth.
        _camera.Orthographic = true;
        _camera.OrthographicSize = 2f;

        Assert.Equal(FrustumTest.Inside, _camera.Frustum.Test(new Vector3(0f, 1.5f, 90f), new(0.4f)));
        Assert.Equal(FrustumTest.Outside, _camera.Frustum.Test(new Vector3(0f, 2.5f, 5f), new(0.4f)));
        Assert.Equal(FrustumTest.Straddles, _camera.Frustum.Test(new Vector3(1.125f, 0f, 5f), new(0.1f)));
    }
}

/*
 * Checks the camera's conversions between world, viewport, screen and ray, in perspective and
 * orthographic views, against places worked out by hand. MakeCamera builds the camera each test
 * uses, with a 90-degree view and an orthographic size of 5, so that the visible extents are round
 * numbers. The screen size is shared state in RenderWorld.Current: the constructor sets it to 540
 * x 960 before each test, and tests that need another shape set it again before they project.
 * Dispose ends the context after each test.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the context exists by the time the
    /// constructor reaches RenderWorld.Current.
    /// </summary>
    private readonly EngineContext _context = new();

    /// <summary>
    /// A 9:16 portrait screen, whose centre is (270, 480), the pixel the tests below expect.
    /// </summary>
    public CameraProjectionTests() => RenderWorld.Current.SetScreenSize(540, 960);

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Both view sizes are set whatever the mode, so one helper serves both. With a field of view
    /// of 90 the half height equals the depth (tan 45 = 1), so at depth 5 the two modes show the
    /// same picture.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var go = new GameObject("cam");
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 90f;
        camera.OrthographicSize = 5f;
        return camera;
    }

    [Theory]
    [InlineData(false, 0, 0, 0, 0, 0, 0, 7)]
    [InlineData(false, 3, 8, -6, 40, 25, 0, 12)]
    [InlineData(false, -2, 1, 4, 0, -120, 10, 0.5)]
    [InlineData(true, 0, 0, 0, 0, 0, 0, 7)]
    [InlineData(true, 3, 8, -6, 40, 25, 0, 12)]
    public void A_point_straight_ahead_lands_on_the_screen_centre_at_its_distance(
        bool ortho, float px, float py, float pz, float ex, float ey, float ez, float distance)
    {
        var camera = MakeCamera(ortho, new Vector3(px, py, pz), new Vector3(ex, ey, ez));
        // Moving along Forward changes only the depth, so x and y must stay at the centre whatever
        // the rotation, and z must come back as the distance in world units.
        var ahead = camera.Transform.Position + camera.Transform.Forward * distance;

        Near(new Vector3(270, 480, distance), camera.WorldToScreenPoint(ahead));
        Near(new Vector3(0.5f, 0.5f, distance), camera.WorldToViewportPoint(ahead));
    }

    [Theory]
    // fov 90 at depth 5 shows y in [-5, 5] and x in [-5 * 9/16, 5 * 9/16]; ortho size 5 shows y in [-5, 5].
    [InlineData(false, 0, 5, 5, 0.5, 1, 5)]
    [InlineData(false, 2.8125, -5, 5, 1, 0, 5)]
    [InlineData(false, -1.40625, 2.5, 5, 0.25, 0.75, 5)]
    [InlineData(false, 0, 0, -4, 0.5, 0.5, -4)]
    [InlineData(true, 0, -5, 3, 0.5, 0, 3)]
    [InlineData(true, 2.8125, 5, 40, 1, 1, 40)]
    public void Viewport_points_run_from_the_lower_left_to_the_upper_right(
        bool ortho, float x, float y, float z, float vx, float vy, float depth)
    {
        // An unrotated camera at the origin makes world coordinates equal view coordinates. At
        // depth 5 the half width is 2.8125, so x = -1.40625 lies halfway to the left edge: (-0.5 +
        // 1) / 2 = 0.25. A point behind the camera keeps its negative depth.
        var camera = MakeCamera(ortho, Vector3.Zero, Vector3.Zero);

        Near(new Vector3(vx, vy, depth), camera.WorldToViewportPoint(new Vector3(x, y, z)));
        // Pixels are viewport fractions times the screen size, so rounding errors grow by up to
        // 960 and the tolerance is wider.
        Near(new Vector3(vx * 540, vy * 960, depth), camera.WorldToScreenPoint(new Vector3(x, y, z)), 1e-2f);
    }

    [Theory]
    [InlineData(false, 10, 900, 3)]
    [InlineData(false, 530, 15, 40)]
    [InlineData(false, 270, 480, 0.3)]
    [InlineData(true, 10, 900, 3)]
    [InlineData(true, 400, 100, 25)]
    public void Screen_to_world_at_a_depth_and_back_returns_the_same_screen_point(bool ortho, float sx, float sy, float depth)
    {
        var camera = MakeCamera(ortho, new Vector3(1, 12, -9), new Vector3(50, 30, 0));

        var world = camera.ScreenToWorldPoint(new Vector2(sx, sy), depth);

        Near(new Vector3(sx, sy, depth), camera.WorldToScreenPoint(world), 1e-2f);
        // Depth is measured along Forward, not along the slanted line to the pixel. The round trip
        // alone would still pass if both directions shared a wrong measure.
        Assert.Equal(depth, Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void At_depth_zero_a_perspective_camera_gives_its_own_position()
    {
        var camera = MakeCamera(false, new Vector3(4, 5, 6), new Vector3(30, 0, 0));

        // The lines through a perspective camera's pixels meet at the camera, so an off-centre
        // pixel's sideways offset shrinks to nothing at depth 0.
        Near(new Vector3(4, 5, 6), camera.ScreenToWorldPoint(new Vector2(13, 700), 0f));
    }

    [Theory]
    [InlineData(false, 270, 480)]
    [InlineData(false, 20, 930)]
    [InlineData(true, 270, 480)]
    [InlineData(true, 500, 40)]
    public void A_screen_ray_starts_on_the_near_plane_and_passes_through_what_that_pixel_shows(bool ortho, float sx, float sy)
    {
        var camera = MakeCamera(ortho, new Vector3(0, 10, -10), new Vector3(45, 0, 0));

        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));

        // The origin's distance is taken along Forward, since towards the edges of a perspective
        // picture the near plane is farther away along the ray itself.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
        Assert.Equal(1f, ray.Direction.Length(), 3);
        Assert.True(Vector3.Dot(ray.Direction, camera.Transform.Forward) > 0f);
        // Z is dropped because the depth reached 20 units along the ray differs from pixel to
        // pixel; only the pixel itself has to match.
        Near(new Vector3(sx, sy, 0), camera.WorldToScreenPoint(ray.GetPoint(20f)) with { Z = 0 }, 1e-2f);
        if (ortho)
            Near(camera.Transform.Forward, ray.Direction);
    }

    [Fact]
    public void A_ray_through_the_screen_centre_of_a_tilted_camera_meets_the_ground_where_it_looks()
    {
        // 45 degrees down from 10 up and 10 back: the view centre is the origin.
        var camera = MakeCamera(false, new Vector3(0, 10, -10), new Vector3(45, 0, 0));

        var ray = camera.ScreenPointToRay(new Vector2(270, 480));
        // Solves Origin.Y + t * Direction.Y = 0 for the ground plane. The ray points downward, so
        // the divisor is not zero.
        var t = -ray.Origin.Y / ray.Direction.Y;

        Near(Vector3.Zero, ray.GetPoint(t));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drawing_matrices_agree_with_the_projections(bool ortho)
    {
        var camera = MakeCamera(ortho, new Vector3(2, 6, -8), new Vector3(35, -20, 0));
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 80f;
        // System.Numerics multiplies row vectors from the left, so the world-to-camera matrix
        // comes first; swapping the factors would project before moving into view space.
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;

        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(3, 1, 4), new Vector3(-5, 2, 10) })
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            var viewport = camera.WorldToViewportPoint(world);
            // Dividing by W gives -1 to 1 across the picture, and adding 1 and halving turns that
            // into the viewport's 0 to 1.
            Assert.Equal(viewport.X, (clip.X / clip.W + 1f) * 0.5f, 3);
            Assert.Equal(viewport.Y, (clip.Y / clip.W + 1f) * 0.5f, 3);
        }
        // The near plane has to land on -1 and the far plane on 1, so a projection with a 0 to 1
        // depth range would fail here.
        foreach (var (depth, ndc) in new[] { (0.5f, -1f), (80f, 1f) })
        {
            var clip = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.6f, depth)), 1f), viewProjection);
            Assert.Equal(ndc, clip.Z / clip.W, 3);
        }
    }

    [Fact]
    public void Projections_follow_the_screen_size_the_host_reports()
    {
        var camera = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        // The size changes after the camera is made, so a projection fixed at creation would fail.
        RenderWorld.Current.SetScreenSize(1000, 500);

        Near(new Vector3(500, 250, 3), camera.WorldToScreenPoint(new Vector3(0, 0, 3)));
        // Wide screen: fov 90 at depth 4 shows y in [-4, 4], x in [-8, 8].
        Near(new Vector3(1000, 500, 4), camera.WorldToScreenPoint(new Vector3(8, 4, 4)));
        Assert.Equal(1000, Screen.Width);
        Assert.Equal(500, Screen.Height);
    }

    // A fov of 90 at depth 4: the view is 8 high; with a narrowest shape of 1:2 it is never less than 4 across.
    [Theory]
    [InlineData(false, 1000, 500, 16f, 8f)]
    [InlineData(false, 500, 1000, 4f, 8f)]
    [InlineData(false, 250, 1000, 4f, 16f)]
    [InlineData(false, 100, 1000, 4f, 40f)]
    [InlineData(true, 250, 1000, 5f, 20f)]
    public void A_screen_narrower_than_the_narrowest_view_sees_more_above_and_below_instead_of_less_across(
        bool ortho, int width, int height, float across, float high)
    {
        var camera = MakeCamera(ortho, Vector3.Zero, Vector3.Zero);
        // With 250 x 1000 the aspect is 0.25, under the minimum of 0.5. The width stays at 8 * 0.5
        // = 4 and the height grows to 4 / 0.25 = 16. In the orthographic row the view is 10 high,
        // so 5 across and 20 high.
        camera.MinViewAspect = 0.5f;
        RenderWorld.Current.SetScreenSize(width, height);

        // The screen's upper right corner lies half the width and half the height from the view
        // axis.
        Near(new Vector3(width, height, 4), camera.WorldToScreenPoint(new Vector3(across / 2, high / 2, 4)));
        Near(new Vector3(across / 2, high / 2, 4), camera.ScreenToWorldPoint(new Vector3(width, height, 4)));
        Assert.Equal(height / high, camera.PixelsPerUnitAt(4f), 3);
    }
}

/*
 * Compares the projections of a camera used before a change with those of a twin first used after
 * it. Make builds a camera on a rig, Change applies one named change, and Project gathers the
 * results of the projecting methods into one array, so a single comparison covers them all. The
 * used camera must project once before Change, or it would have nothing out of date to show. The
 * screen size belongs to the RenderWorld and is shared by all cameras in a test.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Rendering;

/// <summary>
/// A camera keeps its view and clip scale between projections. After each change, one that has projected before must
/// agree exactly with a twin built straight into the new state, which never has.
/// </summary>
public sealed class CameraCacheTests : IDisposable
{
    /// <summary>
    /// The depths differ so that an error in perspective shows, and the points lie off the axis so
    /// that an error in scale does.
    /// </summary>
    private static readonly Vector3[] Points = [new(1f, 2f, 10f), new(-3f, 0.5f, 4f), new(0f, -1f, 25f)];
    private readonly EngineContext _context = new();

    public CameraCacheTests() => RenderWorld.Current.SetScreenSize(540, 960);

    public void Dispose() => _context.Dispose();

    private static Camera Make(bool orthographic)
    {
        var rig = new GameObject("rig");
        rig.Transform.Position = new Vector3(0f, 1f, -2f);
        var camera = new GameObject("camera", rig.Transform).AddComponent<Camera>();
        camera.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        camera.Orthographic = orthographic;
        // The screen's aspect is 540 / 960 = 0.5625, so this minimum has no effect until
        // "narrowest view" raises it to 0.75.
        camera.MinViewAspect = 0.5f;
        return camera;
    }

    private static void Change(string change, Camera camera)
    {
        switch (change)
        {
            case "moved": camera.Transform.LocalPosition = new Vector3(2f, 0f, 1f); break;
            case "turned": camera.Transform.LocalEulerAngles = new Vector3(30f, 15f, 0f); break;
            case "rig moved": camera.Transform.Parent!.Position = new Vector3(5f, 3f, -8f); break;
            case "rig turned": camera.Transform.Parent!.EulerAngles = new Vector3(0f, -25f, 0f); break;
            // The local position and turn are kept, so the camera loses the rig's offset of (0, 1,
            // -2).
            case "reparented": camera.Transform.SetParent(null, worldPositionStays: false); break;
            case "field of view": camera.FieldOfView = 35f; break;
            case "orthographic size": camera.OrthographicSize = 9f; break;
            case "projection": camera.Orthographic = !camera.Orthographic; break;
            case "narrowest view": camera.MinViewAspect = 0.75f; break;
            case "screen": RenderWorld.Current.SetScreenSize(1280, 720); break;
        }
    }

    /// <summary>
    /// The points serve twice: as world points, and scaled by 40 as pixels with z as the depth, so
    /// (1, 2, 10) becomes pixel (40, 80) at depth 10. The pixels per unit are packed into a vector
    /// to fit the same array.
    /// </summary>
    private static Vector3[] Project(Camera camera) =>
        [.. Points.Select(camera.WorldToScreenPoint), .. Points.Select(p => camera.ScreenToWorldPoint(new Vector2(p.X * 40f, p.Y * 40f), p.Z)),
         new(camera.PixelsPerUnitAt(12f), 0f, 0f)];

    /// <summary>
    /// Field of view is tried only in perspective and orthographic size only in orthographic, as a
    /// setting the projection does not use would leave the results equal and fail the last
    /// assertion.
    /// </summary>
    [Theory]
    [InlineData("moved", false)]
    [InlineData("turned", false)]
    [InlineData("rig moved", false)]
    [InlineData("rig turned", true)]
    [InlineData("reparented", false)]
    [InlineData("field of view", false)]
    [InlineData("orthographic size", true)]
    [InlineData("projection", false)]
    [InlineData("projection", true)]
    [InlineData("narrowest view", false)]
    [InlineData("screen", false)]
    [InlineData("screen", true)]
    public void Projections_follow_every_change_of_the_camera_its_parents_its_settings_or_the_screen(string change, bool orthographic)
    {
        var used = Make(orthographic);
        var before = Project(used);

        Change(change, used);
        // Built after the change, so in the "screen" cases the twin only ever knows the new size.
        var twin = Make(orthographic);
        Change(change, twin);

        Assert.Equal(Project(twin), Project(used));
        Assert.NotEqual(before, Project(used));
    }

    [Fact]
    public void A_copy_of_a_camera_projects_from_its_own_place()
    {
        var original = Make(false);
        var before = Project(original);
        var elsewhere = new GameObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(0f, 0f, -30f);

        var copy = GameObject.Instantiate(original.GameObject, elsewhere.Transform).GetComponent<Camera>()!;
        var fresh = Make(false);
        // The same local placement under the same parent as the copy, reached without copying,
        // gives the values to expect.
        fresh.Transform.SetParent(elsewhere.Transform, worldPositionStays: false);

        Assert.Equal(Project(fresh), Project(copy));
        Assert.NotEqual(before, Project(copy));
        // Neither making the copy nor projecting with it may disturb what the original keeps.
        Assert.Equal(before, Project(original));
    }
}

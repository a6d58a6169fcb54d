/*
 * Checks the shared maths, random, hierarchy and scale-animation helpers against values worked out
 * by hand. The helpers are static, but the random ones, the scene objects and the animations work
 * through the engine context that each test creates and disposes. Animations advance when a test
 * steps that context, so their timing is exact and repeatable.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Effects;

namespace BrassLine.Game.Tests.Effects;

public sealed class TransformHelperTests : IDisposable
{
    /// <summary>
    /// Seed 7 is the one the random test reseeds with, so the two must change together. xUnit
    /// builds the class anew for each test, which gives each a fresh context.
    /// </summary>
    private readonly EngineContext _context = new(seed: 7);

    public void Dispose() => _context.Dispose();

    private const float Within = 1e-4f;

    /// <summary>
    /// At t = 0.5 the weights are 1/8, 3/8, 3/8, 1/8, so Z = 3/8 * 3 + 3/8 * 3 + 9/8 = 3.375. At t
    /// = 2 they are -1, 6, -12, 8, so X = 6 - 24 + 24 = 6: t is not clamped to 0..1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 3f, 0f, 9f)]
    [InlineData(0.5f, 1.5f, 1.5f, 3.375f)]
    [InlineData(2f, 6f, -12f, 54f)]
    public void Bezier_point_follows_the_cubic_and_extrapolates(float t, float x, float y, float z)
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 3), p2 = new(2, 2, 3), p3 = new(3, 0, 9);
        Near(new Vector3(x, y, z), TransformHelper.BezierPoint(t, p0, p1, p2, p3), Within);
    }

    [Fact]
    public void Bezier_with_control_points_on_the_thirds_moves_at_constant_speed()
    {
        Vector3 a = new(0, 0, 0), b = new(3, 6, -9);
        // A step of 0.125 is exact in binary, so the loop really reaches t = 1 and checks both
        // ends.
        for (var t = 0f; t <= 1f; t += 0.125f)
            Near(a + (b - a) * t, TransformHelper.BezierPoint(t, a, a + (b - a) / 3, a + 2 * (b - a) / 3, b), Within);
    }

    [Fact]
    public void Circle_through_three_points_and_through_a_line()
    {
        // The right angle is at the first point, so the centre is the middle of the opposite side,
        // (1, 1), and the radius is the square root of 2.
        var centre = TransformHelper.Tcircle(new(0, 0), new(2, 0), new(0, 2), out var radius);
        Assert.Equal(new Vector2(1, 1), centre);
        Assert.Equal(Math.Sqrt(2), radius, 9);

        // No circle passes through three points on a line; the radius of -1 is the sign of that,
        // since a zero centre could also be a real answer.
        Assert.Equal(Vector2.Zero, TransformHelper.Tcircle(new(0, 0), new(1, 1), new(3, 3), out var none));
        Assert.Equal(-1, none);
    }

    /// <summary>
    /// With yAxis the point turns in the XZ plane and takes its height from the centre: (1, 5, 0)
    /// about (0, 2, 0) by 90 gives (0, 2, 1), with the 5 dropped. Without it the turn is in the XY
    /// plane and Z comes from the centre, as in the last row, where 7 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f, 90f, false, -1f, 0f, 0f)]
    [InlineData(1f, 5f, 0f, 0f, 2f, 0f, 90f, true, 0f, 2f, 1f)]
    [InlineData(3f, 0f, 4f, 1f, 0f, 4f, 180f, true, -1f, 0f, 4f)]
    [InlineData(2f, 0f, 7f, 1f, 0f, 3f, -90f, false, 1f, -1f, 3f)]
    public void Rotating_about_a_centre_in_either_plane(
        float px, float py, float pz, float cx, float cy, float cz, float angle, bool yAxis, float ex, float ey, float ez) =>
        Near(new(ex, ey, ez), TransformHelper.GetRotPos(new(px, py, pz), new(cx, cy, cz), angle, yAxis), Within);

    [Fact]
    public void Signed_angle_vertical_direction_and_ground_distance()
    {
        // The turn from +Z to +X about the up axis counts as positive, swapping the two flips the
        // sign, and opposite directions give +180.
        Assert.Equal(90f, TransformHelper.GetAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, TransformHelper.GetAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
        Assert.Equal(180f, TransformHelper.GetAngle(Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY), 3);

        // Both results are level and at right angles to the input, but they lie on different sides
        // of it, so the side is not something to rely on.
        Near(new(0, 0, -1), TransformHelper.GetVerticalDir(new(1, 0, 0)), Within);
        Near(Vector3.Normalize(new(-1, 0, 1)), TransformHelper.GetVerticalDir(new(1, 0, 1)), Within);

        // Height is left out: the 104 units between the Y values do not count, and 3 and 4 on the
        // ground make 5.
        Assert.Equal(5f, TransformHelper.Distance(new(0, 100, 0), new(3, -4, 4)), 5);
        Assert.Equal(new Vector3(1, 0, 3), TransformHelper.TransToYZero(new(1, 2, 3)));
        Assert.Equal(new Vector3(1, -7, 3), TransformHelper.TransToTargetY(new(1, 2, 3), -7));
    }

    [Fact]
    public void Random_values_stay_in_range_and_repeat_with_the_seed()
    {
        var first = Draw();
        // Going back to the seed the context was built with must replay the first draw, which
        // holds as long as nothing draws from this random source before it.
        _context.Random.Reseed(7);
        Assert.Equal(first, Draw());

        for (var i = 0; i < 200; i++)
        {
            var angles = TransformHelper.GetRandomAngle(false);
            Assert.Equal(0f, angles.Y);
            Assert.InRange(angles.X, 0f, 360f);
            var circle = TransformHelper.GetRandomCirclePos(new(5, 1, 5), 2f, 3f, true);
            Assert.Equal(1f, circle.Y, 4);
            // The ring runs from radius 2 to 3 at the centre's height; the extra 0.001 allows for
            // float rounding.
            Assert.InRange(TransformHelper.Distance(circle, new(5, 1, 5)), 1.999f, 3.001f);
            var pos = TransformHelper.GetRandomPos(Vector3.Zero, -1f, 1f, false);
            Assert.Equal(0f, pos.Y);
            Assert.InRange(pos.X, -1f, 1f);
        }

        List<int> list = [4, 5, 6];
        var taken = TransformHelper.GetListRandomValueAndRemove(list);
        Assert.Equal(2, list.Count);
        // This works because the three values differ; with duplicates a removed value could still
        // be found.
        Assert.DoesNotContain(taken, list);
    }

    /// <summary>
    /// The order of the three calls matters, as each uses up numbers from the same random source.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Draw() =>
        (TransformHelper.GetRandomAngle(true), TransformHelper.GetRandomPos(Vector3.One, 0f, 2f, true),
         TransformHelper.GetRandomCirclePos(Vector3.Zero, 1f, 4f, false));

    [Fact]
    public void Child_search_tries_the_path_then_each_child_depth_first()
    {
        // The tree is root/a/b/x and root/c/x. The branch under a is walked to its end before c,
        // so "x" gives the deep one; "b/x" fails as a path from root and then matches from a.
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var deep = new GameObject("x", new GameObject("b", a.Transform).Transform);
        var later = new GameObject("c", root.Transform);
        new GameObject("x", later.Transform).SetActive(false);

        Assert.Same(a.Transform, TransformHelper.FindChildByRecursion(root.Transform, "a"));
        Assert.Same(deep.Transform, TransformHelper.FindChildByRecursion(root.Transform, "x"));
        Assert.Same(deep.Transform, TransformHelper.FindChildByRecursion(root.Transform, "b/x"));
        Assert.Null(TransformHelper.FindChildByRecursion(root.Transform, "missing"));
    }

    [Fact]
    public void Look_at_target_turns_by_the_given_fraction()
    {
        var go = new GameObject("turner");
        // The target lies at a yaw of 90 degrees, so half the turn is 45.
        TransformHelper.LookAtTarget(new(10, 0, 0), go.Transform, 0.5f);
        Assert.Equal(45f, go.Transform.EulerAngles.Y, 2);
        // A target at the object's own position gives no direction, and the rotation stays as it
        // was even at full fraction.
        TransformHelper.LookAtTarget(go.Transform.Position, go.Transform, 1f);
        Assert.Equal(45f, go.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Time_span_counts_seconds_from_1970()
    {
        // One day plus 3661 s, which is 1 h 1 min 1 s, gives 2 January at 01:01:01, with no shift
        // to a local time zone.
        var date = TransformHelper.TimeSpanToDateTime(86400 + 3661);
        Assert.Equal(new DateTime(1970, 1, 2, 1, 1, 1), date);
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
    }

    [Fact]
    public void Pudding_squashes_then_settles_exactly_on_the_origin_scale_after_a_quarter_second()
    {
        var go = new GameObject("bundle");
        TransformHelper.PuddingEffect(go.Transform, Vector3.One, new Vector3(0.7f), 0.2f);
        Assert.Equal(new Vector3(0.7f), go.Transform.LocalScale);
        // Five steps make 0.08 s, the peak of the squash: 0.2 off the width and depth and 0.2 onto
        // the height.
        for (var i = 0; i < 5; i++)
            _context.Step(0.016f);
        Assert.Equal(new Vector3(0.8f, 1.2f, 0.8f), go.Transform.LocalScale);
        // After 14 steps, 0.224 s, the scale is still moving; the 15th, at 0.24 s, must land on
        // the origin scale exactly, so that repeated effects leave no drift.
        for (var i = 0; i < 9; i++)
            _context.Step(0.016f);
        Assert.NotEqual(Vector3.One, go.Transform.LocalScale);
        _context.Step(0.016f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Shake_swings_height_and_width_against_each_other_and_returns()
    {
        var go = new GameObject("pile");
        var start = new Vector3(2f, 2f, 2f);
        go.Transform.LocalScale = start;
        TransformHelper.ShakeEffect(go.Transform, start, 0.5f);
        // At 0.1 s the width is up by 0.5 and the height down by 0.5, with the depth untouched; at
        // 0.3 s the start scale is back exactly.
        for (var i = 0; i < 5; i++)
            _context.Step(0.02f);
        Assert.Equal(new Vector3(2.5f, 1.5f, 2f), go.Transform.LocalScale);
        for (var i = 0; i < 10; i++)
            _context.Step(0.02f);
        Assert.Equal(start, go.Transform.LocalScale);
    }

    [Fact]
    public void Area_points_fall_on_the_ground_under_a_turned_renderer()
    {
        var plate = new GameObject("plate");
        plate.Transform.Position = new Vector3(10f, 2f, -4f);
        plate.Transform.LocalScale = new Vector3(4f, 0.2f, 1f);
        // The quarter turn lays the 4-unit side along Z, so points span Z -6 to -2 and X 9.5 to
        // 10.5. Their height is the plate's own 2, not that of its upper face.
        plate.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var renderer = plate.AddComponent<MeshRenderer>();
        for (var i = 0; i < 100; i++)
        {
            var p = TransformHelper.GetAreaRandomPos(renderer);
            Assert.Equal(2f, p.Y, 4);
            Assert.InRange(p.X, 9.5f - 1e-4f, 10.5f + 1e-4f);
            Assert.InRange(p.Z, -6f - 1e-4f, -2f + 1e-4f);
        }
    }
}

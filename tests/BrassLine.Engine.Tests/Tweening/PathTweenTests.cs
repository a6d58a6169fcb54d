/*
 * Checks moves along a curve through waypoints, in world or local space, starting from the mover's
 * current position. The tests step the context frame by frame and sample the position after each
 * step, because the route and the speed show only between the ends. Points on the way are compared
 * with a tolerance, but the last waypoint must be hit exactly.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Tweening;

public sealed class PathTweenTests : TweenTestBase
{
    private static readonly Vector3[] Waypoints = [new(1f, 2f, 0f), new(3f, 0f, 1f), new(4f, 2f, 3f)];

    // A slow path (6 s, 360 frames) so that frame samples lie close together on the curve.
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 10)]
    [InlineData(false, 3)]
    public void A_path_passes_through_every_waypoint_and_ends_exactly_on_the_last(bool local, int resolution)
    {
        var parent = new GameObject("parent").Transform;
        // Lifts the parent so that the two spaces differ: the rider starts at (0, 5, 0) in the
        // world but at zero locally, while the waypoints are the same numbers in both cases.
        parent.Position = new Vector3(0f, 5f, 0f);
        var rider = new GameObject("rider", parent).Transform;
        var start = local ? rider.LocalPosition : rider.Position;
        var closest = new float[Waypoints.Length];
        // Starting from the largest float lets the first sample replace each entry.
        Array.Fill(closest, float.MaxValue);

        var tween = local
            ? rider.LocalMoveAlongPath(Waypoints, 6f, resolution)
            : rider.MoveAlongPath(Waypoints, 6f, resolution);
        tween.SetEase(Ease.Linear);
        Vector3? first = null;
        // Stops one frame short of the 360, so the samples come from the moving rider and the last
        // frame can be checked by itself.
        for (var frame = 0; frame < 359; frame++)
        {
            Context.Step(Frame);
            var at = local ? rider.LocalPosition : rider.Position;
            first ??= at;
            for (var i = 0; i < Waypoints.Length; i++)
                closest[i] = Math.Min(closest[i], Vector3.Distance(at, Waypoints[i]));
        }
        Run(1);

        Assert.False(tween.IsActive);
        Assert.Equal(Waypoints[^1], local ? rider.LocalPosition : rider.Position);
        // The last waypoint is left out because it is compared exactly above. The others fall
        // between frame samples, so the nearest sample only has to come within 0.02.
        Assert.All(closest[..^1], distance => Assert.True(distance < 0.02f, $"missed a waypoint by {distance}"));
        // One frame into a path of 360 the rider can have gone only a little way, so a first
        // sample far from the start would mean a jump to the first waypoint.
        Near(start, first!.Value, 0.05f);
    }

    [Fact]
    public void A_linear_path_runs_at_even_speed_and_starts_from_the_current_position()
    {
        var rider = new GameObject("rider").Transform;
        rider.Position = new Vector3(-2f, 0f, 0f);
        // The first waypoint is 0.2 units from the start and the second about 6.5 further on. At
        // even speed the 60 steps are each a little over 0.11 long.
        Vector3[] waypoints = [new(-1.8f, 0f, 0f), new(4f, 3f, 0f)];

        rider.MoveAlongPath(waypoints, 1f).SetEase(Ease.Linear);
        var previous = rider.Position;
        var steps = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Context.Step(Frame);
            steps.Add(Vector3.Distance(previous, rider.Position));
            previous = rider.Position;
        }

        Assert.True(steps[0] < 0.5f, "the first step leaves from where the rider stood");
        // Uneven waypoints: by curve parameter the first segment would take half the time for a thirtieth of the way.
        Assert.True(steps.Max() / steps.Min() < 1.35f, $"speed varied from {steps.Min()} to {steps.Max()}");
        Assert.Equal(waypoints[^1], rider.Position);
    }

    [Fact]
    public void A_local_path_follows_a_parent_that_moves_meanwhile()
    {
        var parent = new GameObject("carrier").Transform;
        var rider = new GameObject("bullet", parent).Transform;
        rider.LocalPosition = new Vector3(0f, 3f, 0f);
        var seat = new Vector3(1f, 0f, 0f);

        rider.LocalMoveAlongPath([seat + new Vector3(0f, 2f, 0f), seat], 0.2f).SetEase(Ease.Linear);
        for (var frame = 0; frame < 12; frame++)
        {
            // The parent moves before each step, 12 units along z in total. A path that fixed its
            // points in world space at the start would leave the rider behind.
            parent.Position += new Vector3(0f, 0f, 1f);
            Context.Step(Frame);
        }

        Assert.Equal(seat, rider.LocalPosition);
        Near(new Vector3(1f, 0f, 12f), rider.Position);
    }

    [Fact]
    public void A_path_needs_a_waypoint()
    {
        var rider = new GameObject("rider").Transform;

        // The exception must come from the call itself, as no frame is stepped. Assert.Throws
        // accepts exactly this type, so a derived exception would fail the test.
        Assert.Throws<ArgumentException>(() => rider.MoveAlongPath([], 1f));
    }
}

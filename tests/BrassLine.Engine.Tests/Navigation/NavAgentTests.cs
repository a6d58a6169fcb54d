/*
 * Sends agents across a flat scene and measures where they end, how long they take and how far
 * they walk. The constructor lays the ground and Agent adds a walker with known speed, so arrival
 * times follow from distance over speed. SetDestination plans the path at once, and the context's
 * steps then move the agent along it. Stopping, warping and disabling act on that path in
 * different ways.
 */
using System.Numerics;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private readonly EngineContext _context = new();

    public NavAgentTests()
    {
        // A ground slab the agents stand on; it is solid but far too low to be in their way.
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        // The slab is 1 thick, so its top is at -1.32 + 0.5 = -0.82, the height at which the first
        // test places its agent.
        ground.Transform.Position = new Vector3(0f, -1.32f, 0f);
        ground.Size = new Vector3(100f, 1f, 100f);
    }

    public void Dispose() => _context.Dispose();

    // From the origin to (6, 8): 10 units at speed 4.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(0f, 8f)]
    [InlineData(1.5f, 8f)]
    public void Agent_walks_to_its_destination_and_stops_within_stopping_distance(float stoppingDistance, float acceleration)
    {
        var agent = Agent(new Vector3(0f, -0.82f, 0f));
        agent.StoppingDistance = stoppingDistance;
        agent.Acceleration = acceleration;
        // Its height differs from the agent's, which must stay at -0.82; distances are therefore
        // compared on x and z.
        var destination = new Vector3(6f, 0f, 8f);
        Assert.True(agent.SetDestination(destination));

        var frames = 0;
        while (agent.RemainingDistance > stoppingDistance + 1e-3f && frames < 600)
        {
            _context.Step(Frame);
            frames++;
        }
        // Half a second more shows that the agent stays where it stopped, without creeping closer
        // or overshooting.
        for (var i = 0; i < 30; i++)
            _context.Step(Frame);

        var position = agent.Transform.Position;
        Assert.Equal(-0.82f, position.Y);
        Assert.Equal(stoppingDistance, Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(6f, 8f)), 0.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // The unit direction of (6, 8) is (0.6, 0.8).
        Assert.True(Vector3.Distance(agent.Transform.Forward, new Vector3(0.6f, 0f, 0.8f)) < 0.01f);
        // For a stopping distance of 1.5 this is 8.5 / 4 * 60 = 127.5 frames.
        var straightFrames = (10f - stoppingDistance) / 4f * 60f;
        // Zero acceleration means full speed at once. At 8, reaching speed 4 takes 0.5 s and
        // covers 1 unit instead of 2, which alone costs 15 frames, hence the later range.
        if (acceleration <= 0f)
            Assert.InRange(frames, straightFrames - 1f, straightFrames + 1f);
        else
            Assert.InRange(frames, straightFrames + 10f, straightFrames + 60f);
    }

    [Fact]
    public void Agent_walks_round_a_box_in_its_way_but_not_round_a_trigger()
    {
        var wall = new GameObject("wall").AddComponent<BoxCollider>();
        // Spans x 4.5 to 5.5 and z -2 to 2, right across the straight line to the destination.
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.Size = new Vector3(1f, 2f, 4f);
        var zone = new GameObject("zone").AddComponent<BoxCollider>();
        zone.Transform.Position = new Vector3(5f, 0f, 10f);
        zone.Size = new Vector3(1f, 2f, 4f);
        zone.IsTrigger = true;
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        // The remaining distance follows the planned path, so the detour shows before the first
        // step.
        Assert.True(agent.RemainingDistance > 10.5f);

        var walked = 0f;
        var last = agent.Transform.Position;
        for (var i = 0; i < 300; i++)
        {
            _context.Step(Frame);
            var p = agent.Transform.Position;
            walked += Vector3.Distance(last, p);
            last = p;
            // The agent's circle never overlaps the wall.
            Assert.False(MathF.Abs(p.X - 5f) < 0.5f + 0.5f && MathF.Abs(p.Z) < 2f + 0.5f, $"agent inside the wall at {p}");
        }
        Assert.True(Vector3.Distance(last, new Vector3(10f, 0f, 0f)) < 0.01f);
        // Half a unit clear of the wall, the way round by (4, 2.5) and (6, 2.5) is 4.72 + 2 +
        // 4.72, about 11.4.
        Assert.InRange(walked, 10.5f, 12f);

        var other = Agent(new Vector3(0f, 0f, 10f));
        other.SetDestination(new Vector3(10f, 0f, 10f));
        Assert.Equal(10f, other.RemainingDistance, 0.001f);
        // The trigger adds no bend, so the destination is the sole corner.
        Assert.Single(other.Corners);
    }

    [Fact]
    public void Stopping_warping_and_disabling_the_agent()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        Run(30);
        var held = agent.Transform.Position;
        // 30 frames at speed 4 are 2 units.
        Assert.Equal(2f, held.Z, 0.01f);

        // Stopping halts the agent but keeps its path, so clearing the flag resumes the walk
        // without a new destination.
        agent.IsStopped = true;
        Run(30);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        Run(1);
        Assert.Equal(4f, agent.Velocity.Length(), 0.01f);

        Assert.True(agent.Warp(new Vector3(3f, 0f, 3f)));
        // Warp drops the path, so these frames must not carry the agent towards the old
        // destination.
        Run(10);
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
        Assert.False(agent.HasPath);

        using var log = new LogCapture();
        // A disabled agent refuses a destination; the second refusal adds no second warning.
        agent.Enabled = false;
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.Single(log.Messages(LogLevel.Warning));
        agent.Enabled = true;
        Assert.True(agent.SetDestination(Vector3.Zero));
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            _context.Step(Frame);
    }

    private static NavAgent Agent(Vector3 position)
    {
        var go = new GameObject("worker") { Tag = "AI" };
        go.Transform.Position = position;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 0f;
        return agent;
    }
}

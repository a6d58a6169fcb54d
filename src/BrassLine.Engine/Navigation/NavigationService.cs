/*
 * Holds the list of agents to move and the one path planner built over the physics world, and
 * advances the agents in the Tweens stage. Attach has to run first, since it sets the planner and
 * the context and registers the stage.
 */
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Navigation;

/// <summary>Moves the running game's enabled agents once a frame, after the per-frame updates and routines.</summary>
public sealed class NavigationService : IEngineService
{
    private readonly List<NavAgent> _agents = [];
    private EngineContext? _context;
    private PathPlanner? _planner;

    public IReadOnlyList<NavAgent> Agents => _agents;

    internal PathPlanner Planner => _planner ?? throw new InvalidOperationException("The navigation service is not attached.");

    public void Attach(EngineContext context)
    {
        _context = context;
        _planner = new PathPlanner(context.Service<PhysicsWorld>());
        context.AddStage(FrameStage.Tweens, Advance);
    }

    internal void Add(NavAgent agent)
    {
        // A second entry would advance the agent twice a frame, doubling its pace.
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    private void Advance()
    {
        var deltaTime = _context!.Clock.DeltaTime;
        for (var i = 0; i < _agents.Count; i++)
            _agents[i].Advance(deltaTime);
    }
}

using System.Numerics;
using BrassLine.Engine.Physics;

namespace BrassLine.Engine.Navigation;

/// <summary>
/// Shortest ground paths round solid boxes: a search over the corners of the boxes' outlines, grown by the agent's
/// radius, where two points connect when the straight line between them crosses no outline. Boxes that are low
/// enough to step over, or that hold the start or the goal, do not count. With no way round, the path is the
/// straight line.
/// </summary>
internal sealed class PathPlanner(PhysicsWorld world)
{
    // Grown outlines get this much extra room, so paths do not graze box corners.
    private const float Clearance = 0.05f;
    private const float StepHeight = 0.3f;
    private const float EdgeTolerance = 1e-3f;

    private readonly List<Footprint> _found = [];
    private readonly List<Footprint> _obstacles = [];
    private readonly List<Vector2> _nodes = [];
    private float[] _cost = [];
    private int[] _parent = [];
    private bool[] _closed = [];

    public void FindPath(NavAgent agent, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var from = Footprint.Flat(start);
        var to = Footprint.Flat(goal);
        GatherObstacles(agent, start.Y, from, to);
        if (_obstacles.Count == 0 || IsClear(from, to))
        {
            corners.Add(goal with { Y = start.Y });
            return;
        }

        _nodes.Clear();
        _nodes.Add(from);
        _nodes.Add(to);
        foreach (var obstacle in _obstacles)
        {
            for (var i = 0; i < obstacle.Count; i++)
            {
                if (!InsideAnyObstacle(obstacle[i]))
                    _nodes.Add(obstacle[i]);
            }
        }
        if (!Search())
        {
            corners.Add(goal with { Y = start.Y });
            return;
        }
        var first = corners.Count;
        for (var node = 1; node != 0; node = _parent[node])
            corners.Add(node == 1 ? goal with { Y = start.Y } : new Vector3(_nodes[node].X, start.Y, _nodes[node].Y));
        corners.Reverse(first, corners.Count - first);
    }

    private void GatherObstacles(NavAgent agent, float groundY, Vector2 from, Vector2 to)
    {
        _found.Clear();
        _obstacles.Clear();
        if (!agent.AvoidObstacles)
            return;
        world.CollectBoxObstacles(_found, agent.GameObject, groundY + StepHeight, groundY + agent.Height);
        foreach (var outline in _found)
        {
            var grown = outline.Inflated(agent.Radius + Clearance);
            if (grown.Count >= 3 && !grown.ContainsPoint(from) && !grown.ContainsPoint(to))
                _obstacles.Add(grown);
        }
    }

    /// <summary>A* from node 0 to node 1, testing lines of sight only as nodes are expanded.</summary>
    private bool Search()
    {
        var count = _nodes.Count;
        if (_cost.Length < count)
        {
            _cost = new float[count * 2];
            _parent = new int[count * 2];
            _closed = new bool[count * 2];
        }
        Array.Fill(_cost, float.PositiveInfinity, 0, count);
        Array.Fill(_closed, false, 0, count);
        _cost[0] = 0f;
        var goal = _nodes[1];
        while (true)
        {
            var current = -1;
            var best = float.PositiveInfinity;
            for (var i = 0; i < count; i++)
            {
                var estimate = _cost[i] + Vector2.Distance(_nodes[i], goal);
                if (!_closed[i] && estimate < best)
                {
                    best = estimate;
                    current = i;
                }
            }
            if (current < 0)
                return false;
            if (current == 1)
                return true;
            _closed[current] = true;
            for (var next = 0; next < count; next++)
            {
                if (_closed[next])
                    continue;
                var cost = _cost[current] + Vector2.Distance(_nodes[current], _nodes[next]);
                if (cost < _cost[next] && IsClear(_nodes[current], _nodes[next]))
                {
                    _cost[next] = cost;
                    _parent[next] = current;
                }
            }
        }
    }

    private bool IsClear(Vector2 a, Vector2 b)
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.SegmentCrossesInside(a, b, EdgeTolerance))
                return false;
        }
        return true;
    }

    private bool InsideAnyObstacle(Vector2 point)
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.ContainsPoint(point))
                return true;
        }
        return false;
    }
}

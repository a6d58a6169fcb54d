using BrassLine.Game.World;

namespace BrassLine.Content.World;

/// <summary>
/// The worlds of the game: the first, whose gate is bought by paying into its pad, and the second, whose machine
/// costs 10^11 times as much and whose gate leads back for free. A world more is its template and a row here.
/// </summary>
public static class WorldRows
{
    public static WorldTable Table { get; } = new(
    [
        new(0, "scene", MachineCostFactor: 1, GateTo: 1, new WorldGate(WorldView.NEXT_KEY, WorldView.next_value, Step: 8e11)) { Floor = WorldLayout.Floor },
        new(1, "scene2", MachineCostFactor: 1e11, GateTo: 0) { Floor = WorldLayout.Floor },
    ]);
}

namespace BrassLine.Game.World;

/// <summary>
/// One world of the game: its id (the prefix of its saved keys), the template it is built from, what its bullet
/// machine's levels cost against the first world's, and the world its gate leads to; a paid gate has its price. Its
/// floor is where a player's kept place may be; a world without one keeps no place.
/// </summary>
public sealed record WorldRow(int Id, string Template, double MachineCostFactor, int GateTo, WorldGate? PaidGate = null)
{
    public FloorArea? Floor { get; init; }
}

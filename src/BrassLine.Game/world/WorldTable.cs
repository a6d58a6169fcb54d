using BrassLine.Engine.Runtime;

namespace BrassLine.Game.World;

/// <summary>
/// The worlds of the game, in the order the gates lead through them from the first. The content registers the
/// table under <see cref="PATH"/>; everything that walks the worlds (their records, views and saved keys) reads it.
/// </summary>
public sealed class WorldTable(IReadOnlyList<WorldRow> rows)
{
    public const string PATH = "Data/Worlds";

    private static readonly WorldTable Empty = new([]);

    public IReadOnlyList<WorldRow> Rows { get; } = rows;

    /// <summary>The table of the running game; without one, a game of no worlds.</summary>
    public static WorldTable Loaded => Resources.Load<WorldTable>(PATH) ?? Empty;

    /// <summary>The world a new game starts in.</summary>
    public int FirstID => Rows.Count > 0 ? Rows[0].Id : 0;

    public WorldRow? Get(int id)
    {
        foreach (var row in Rows)
        {
            if (row.Id == id)
                return row;
        }
        return null;
    }

    /// <summary>
    /// The highest world id the player can have reached: from the first world through every gate that is free or
    /// paid off (<paramref name="isPaid"/>), up to the first gate still to pay or back to a world already seen.
    /// </summary>
    public int LastReachable(Func<WorldGate, bool> isPaid)
    {
        var highest = FirstID;
        var seen = new HashSet<int>();
        for (var row = Rows.Count > 0 ? Rows[0] : null; row is not null && seen.Add(row.Id); row = Get(row.GateTo))
        {
            highest = Math.Max(highest, row.Id);
            if (row.PaidGate is { } gate && !isPaid(gate))
                break;
        }
        return highest;
    }
}

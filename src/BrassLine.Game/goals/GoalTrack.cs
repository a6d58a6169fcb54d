using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Goals;

/// <summary>The goals after the tutorial, in the order a player finishes them. The content registers it under <see cref="PATH"/>.</summary>
public sealed class GoalTrack(IReadOnlyList<GoalRow> rows)
{
    public const string PATH = "Data/Goals";

    public static readonly GoalTrack Empty = new([]);

    public IReadOnlyList<GoalRow> Rows { get; } = rows;

    /// <summary>The track of the running game; without one, no goals.</summary>
    public static GoalTrack Loaded => Resources.Load<GoalTrack>(PATH) ?? Empty;
}

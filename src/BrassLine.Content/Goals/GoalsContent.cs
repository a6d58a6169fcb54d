/*
 * Hands the registry the one static track that GoalRows builds, keyed by GoalTrack's own path.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.Goals;

namespace BrassLine.Content.Goals;

/// <summary>Registers the goal track.</summary>
internal static class GoalsContent
{
    public static void Register(ResourceRegistry registry) => registry.Register(GoalTrack.PATH, GoalRows.Track);
}

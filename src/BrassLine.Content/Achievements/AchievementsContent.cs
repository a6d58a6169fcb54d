using BrassLine.Engine.Runtime;
using BrassLine.Game.Achievements;

namespace BrassLine.Content.Achievements;

/// <summary>Registers the table of achievements; their medals are shared pictures (<see cref="AchievementArt"/>).</summary>
internal static class AchievementsContent
{
    public static void Register(ResourceRegistry registry) => registry.Register(AchievementTable.PATH, AchievementRows.Table);
}

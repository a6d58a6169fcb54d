using BrassLine.Game.App;

namespace BrassLine.Game.Achievements;

/// <summary>Messages of the achievements.</summary>
public static class AchievementMsg
{
    /// <summary>An achievement was earned, or the new ones were seen: the count of earned ones not yet seen.</summary>
    public static readonly MsgKey<int> NewCount = new(SendType.AchievementEarned);
}

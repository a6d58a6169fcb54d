using BrassLine.Game.App;

namespace BrassLine.Game.Goals;

/// <summary>Messages of the goal track.</summary>
public static class GoalMsg
{
    /// <summary>A goal was finished and paid: its place in the track.</summary>
    public static readonly MsgKey<int> Done = new(SendType.GoalDone);
}

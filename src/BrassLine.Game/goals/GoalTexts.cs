namespace BrassLine.Game.Goals;

/// <summary>The goal track's own lines on screen (each goal's line is its row's title).</summary>
public static class GoalTexts
{
    /// <summary>The toast of a paid goal: "{0}" is the cash paid.</summary>
    public const string DONE = "Goal done!  +{0}";

    /// <summary>The line once every goal is done.</summary>
    public const string ALL_DONE = "Every goal done!";
}

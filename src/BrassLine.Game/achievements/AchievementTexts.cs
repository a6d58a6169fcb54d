namespace BrassLine.Game.Achievements;

/// <summary>The achievements' lines on screen (each achievement's own are in its row).</summary>
public static class AchievementTexts
{
    /// <summary>The toast of an achievement earned: "{0}" is its title.</summary>
    public const string EARNED = "Achievement: {0}";

    /// <summary>The window's count: "{0}" earned of "{1}".</summary>
    public const string SUMMARY = "{0} of {1} earned";

    /// <summary>The date an achievement was earned: "{0}" is the date.</summary>
    public const string EARNED_ON = "Earned {0}";

    public const string PAGE = "{0} / {1}";
}

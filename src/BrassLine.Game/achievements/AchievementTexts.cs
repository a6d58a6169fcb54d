using System.Globalization;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Achievements;

/// <summary>The achievements' lines on screen (each achievement's own are in its row).</summary>
public static class AchievementTexts
{
    /// <summary>The toast of an achievement earned: "{0}" is its title.</summary>
    public const string EARNED = "Achievement: {0}";

    /// <summary>The window's count: "{0}" earned of "{1}".</summary>
    public const string SUMMARY = "{0} of {1} earned";

    /// <summary>
    /// When an achievement was earned, where its progress would stand (its lit medal and full bar say it is earned):
    /// within the week by days ("{0}" their number), before by its date.
    /// </summary>
    public const string EARNED_TODAY = "Today";

    public const string EARNED_YESTERDAY = "Yesterday";

    public const string EARNED_DAYS_AGO = "{0} days ago";

    /// <summary>How the moment <paramref name="earnedAt"/> reads at <paramref name="now"/>, both seconds since 1970, by the days of UTC.</summary>
    public static string Earned(long earnedAt, long now)
    {
        var days = now / TimeMgr.SECONDS_A_DAY - earnedAt / TimeMgr.SECONDS_A_DAY;
        return days switch
        {
            <= 0 => EARNED_TODAY,
            1 => EARNED_YESTERDAY,
            < 7 => string.Format(CultureInfo.InvariantCulture, EARNED_DAYS_AGO, days),
            _ => DateTimeOffset.FromUnixTimeSeconds(earnedAt).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
    }

    public const string PAGE = "{0} / {1}";
}

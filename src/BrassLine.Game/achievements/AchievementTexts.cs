using System.Globalization;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Achievements;

/// <summary>The achievements' lines: each achievement's title and what it asks by its id, and the window's own lines.</summary>
public static class AchievementTexts
{
    /// <summary>The toast of an achievement earned: "{0}" is its title.</summary>
    public const string EARNED = "achievements.earned";

    /// <summary>The window's count: "{0}" earned of "{1}".</summary>
    public const string SUMMARY = "achievements.summary";

    /// <summary>
    /// When an achievement was earned, where its progress would stand (its lit medal and full bar say it is earned):
    /// within the week by days ("{0}" their number), before by its date.
    /// </summary>
    public const string EARNED_TODAY = "achievements.today";

    public const string EARNED_YESTERDAY = "achievements.yesterday";

    public const string EARNED_DAYS_AGO = "achievements.days_ago";

    public static string Title(AchievementRow row) => Texts.Get(TitleId(row));

    /// <summary>What it asks; "{0}" is its amount as the HUD writes numbers (hours for the times).</summary>
    public static string Detail(AchievementRow row)
    {
        var amount = row.Measure is AchievementMeasure.TimePlayed or AchievementMeasure.TimeAwayPaid ? row.Amount / SECONDS_AN_HOUR : row.Amount;
        return Texts.Format(DetailId(row), StatText.Number(amount));
    }

    public static string TitleId(AchievementRow row) => "achievement." + row.Id;

    public static string DetailId(AchievementRow row) => "achievement." + row.Id + ".detail";

    /// <summary>How the moment <paramref name="earnedAt"/> reads at <paramref name="now"/>, both seconds since 1970, by the days of UTC.</summary>
    public static string Earned(long earnedAt, long now)
    {
        var days = now / TimeMgr.SECONDS_A_DAY - earnedAt / TimeMgr.SECONDS_A_DAY;
        return days switch
        {
            <= 0 => Texts.Get(EARNED_TODAY),
            1 => Texts.Get(EARNED_YESTERDAY),
            < 7 => Texts.Plural(EARNED_DAYS_AGO, days, days.ToString(CultureInfo.InvariantCulture)),
            _ => DateTimeOffset.FromUnixTimeSeconds(earnedAt).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
    }

    public const string PAGE = "{0} / {1}";

    private const double SECONDS_AN_HOUR = 3600;
}

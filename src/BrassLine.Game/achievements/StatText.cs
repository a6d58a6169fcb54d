using System.Globalization;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Achievements;

/// <summary>How the count of a measure reads: seconds as hours and minutes, incomes per second, the rest as the HUD's numbers.</summary>
public static class StatText
{
    public static string Amount(AchievementMeasure measure, double value) => measure switch
    {
        AchievementMeasure.TimePlayed or AchievementMeasure.TimeAwayPaid => Duration(value),
        AchievementMeasure.BestIncome => Texts.Format(Units.PER_SECOND, Number(value)),
        _ => Number(value),
    };

    /// <summary>The HUD's short form: 1.1K, 120aa.</summary>
    public static string Number(double value) => AcNumMgr.ACNum(Math.Floor(value), false, 3);

    /// <summary>"2 h 05 min", or "5 min" under an hour.</summary>
    public static string Duration(double seconds)
    {
        var minutes = (long)(Math.Max(0, seconds) / 60);
        return minutes < 60
            ? Texts.Format(Units.MINUTES, minutes)
            : Texts.Format(Units.HOURS_MINUTES, minutes / 60, (minutes % 60).ToString("00", CultureInfo.InvariantCulture));
    }
}

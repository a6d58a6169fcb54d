using System.Globalization;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Meta;

/// <summary>
/// When a backup was made, in the game's language: "14:30 today", "9:05 yesterday", "17:00 on 3 March" in English;
/// with the seconds ("14:30:05 today") where several may fall in one minute, as in the list of them. The date is
/// written by the language's own pattern and month names.
/// </summary>
public static class BackupTimeText
{
    public const string TODAY = "backup.today";
    public const string YESTERDAY = "backup.yesterday";
    public const string ON = "backup.on";
    public const string DATE = "backup.date";
    public const string DATE_WITH_YEAR = "backup.date_year";

    public static string Describe(DateTime made, DateTime now, bool seconds = false)
    {
        var time = made.ToString(seconds ? "H:mm:ss" : "H:mm", CultureInfo.InvariantCulture);
        return (now.Date - made.Date).Days switch
        {
            0 => Texts.Format(TODAY, time),
            1 => Texts.Format(YESTERDAY, time),
            _ => Texts.Format(ON, time, Date(made, withYear: made.Year != now.Year)),
        };
    }

    /// <summary>A date as the language writes it: "3 March", "3. März", "3月3日".</summary>
    public static string Date(DateTime day, bool withYear) =>
        day.ToString(Texts.Get(withYear ? DATE_WITH_YEAR : DATE), Culture(Texts.Language));

    /// <summary>The culture whose month names a language's dates take; English keeps the invariant names it always had.</summary>
    public static CultureInfo Culture(Language language) =>
        language == Language.English ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(language.Code);
}

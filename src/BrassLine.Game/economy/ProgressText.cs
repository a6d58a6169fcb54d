using System.Globalization;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Economy;

/// <summary>The texts that show progress: the income per second, and how long until a price is affordable at it.</summary>
public static class ProgressText
{
    private const double MINUTE = 60;
    private const double HOUR = 60 * MINUTE;
    private const double DAY = 24 * HOUR;

    /// <summary>"in {0}": a wait.</summary>
    public const string IN = "time.in";

    /// <summary>"{0}d {1}h": days and hours.</summary>
    public const string DAYS_HOURS = "time.days_hours";

    /// <summary>"+1.2K/s"; empty while nothing earns.</summary>
    public static string Income(double perSecond) =>
        perSecond > 0 ? "+" + Texts.Format(Units.PER_SECOND, AcNumMgr.ACNum(perSecond, false, 3)) : "";

    /// <summary>
    /// "in 2:15" (or "in 1:02:03", past a day "in 3d 4h"): the wait until <paramref name="cash"/> growing at
    /// <paramref name="income"/> a second reaches <paramref name="price"/>, in whole seconds rounded up. None
    /// when the price is already affordable or nothing earns.
    /// </summary>
    public static string? TimeToAfford(double price, double cash, double income)
    {
        if (cash >= price || income <= 0 || !double.IsFinite(price))
            return null;
        var seconds = Math.Ceiling((price - cash) / income);
        var inv = CultureInfo.InvariantCulture;
        if (seconds >= DAY)
        {
            var days = Math.Floor(seconds / DAY);
            return Texts.Format(IN, Texts.Format(DAYS_HOURS, days, Math.Floor((seconds - days * DAY) / HOUR)));
        }
        var whole = (int)seconds;
        return Texts.Format(IN, whole >= HOUR
            ? string.Format(inv, "{0}:{1:00}:{2:00}", whole / 3600, whole / 60 % 60, whole % 60)
            : string.Format(inv, "{0}:{1:00}", whole / 60, whole % 60));
    }
}

using System.Globalization;
using BrassLine.Game.App.RefData;

namespace BrassLine.Game.App.Util;

/// <summary>
/// Short labels for money amounts: a number of at most three digits before the point and a unit suffix from
/// the units table (K for thousands, M for millions, ...).
/// </summary>
public sealed class AcNumMgr : Singleton<AcNumMgr>
{
    /// <summary>The label for balances, prices and costs.</summary>
    public static string ACNum(double num, bool getFloat, int unitCount)
    {
        if (!double.IsFinite(num))
            return num.ToString(CultureInfo.InvariantCulture);
        var limit = Math.Pow(10, unitCount);
        if (num < limit)
            return getFloat ? NumberFormat.Fixed(num, 1) : NumberFormat.Fixed(num, 0);
        var count = 0;
        while (num >= limit)
        {
            num /= 1000;
            count++;
        }
        return NumberFormat.Short(num) + GetUnit(count);
    }

    /// <summary>The label without decimals, for the floating earnings.</summary>
    public static string ACNumToRound(double num, int unitCount)
    {
        if (!double.IsFinite(num))
            return num.ToString(CultureInfo.InvariantCulture);
        var limit = unitCount == 3 ? 1000 : Math.Pow(10, unitCount);
        var count = 0;
        while (num >= limit)
        {
            num /= 1000;
            count++;
        }
        return NumberFormat.Fixed(num, 0) + GetUnit(count);
    }

    /// <summary>
    /// The suffix for <paramref name="Units"/> divisions by 1000. With n rows, suffixes exist for 1 to n - 1
    /// divisions: the row with the highest key is never shown.
    /// </summary>
    public static string GetUnit(int Units)
    {
        if (Units < 1 || RefUnits.cacheMap.Count <= Units)
            return string.Empty;
        return RefUnits.GetRef(Units - 1)?.Part ?? string.Empty;
    }

    /// <summary>The suffix alone for an amount.</summary>
    public static string GetNumToUnit(double num)
    {
        var count = 0;
        while (num > 1000)
        {
            num /= 1000;
            count++;
        }
        return GetUnit(count);
    }
}

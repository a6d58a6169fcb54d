using System.Globalization;

namespace BrassLine.Game.App.Util;

/// <summary>
/// Number patterns of the money labels. Rounding is half away from zero, applied to the decimal value shown
/// with 15 significant digits, so 1.25 shows as 1.3 and 999.95 as 1000.0 although neither is exact in binary.
/// </summary>
internal static class NumberFormat
{
    // Beyond this a decimal cannot hold the value; such amounts never reach these patterns with three-digit units.
    private const double DECIMAL_LIMIT = 1e27;

    /// <summary>"#0" (no decimals) or "#0.0" (exactly one decimal).</summary>
    public static string Fixed(double num, int decimals)
    {
        var pattern = decimals == 0 ? "0" : "0.0";
        if (Math.Abs(num) >= DECIMAL_LIMIT)
            return num.ToString(pattern, CultureInfo.InvariantCulture);
        return Round(num, decimals).ToString(pattern, CultureInfo.InvariantCulture);
    }

    /// <summary>"##.#": at most one decimal, no trailing zero decimal and no leading zero.</summary>
    public static string Short(double num)
    {
        var rounded = Round(num, 1);
        var text = rounded.ToString("0.#", CultureInfo.InvariantCulture);
        if (text.StartsWith("0.", StringComparison.Ordinal))
            return text[1..];
        if (text.StartsWith("-0.", StringComparison.Ordinal))
            return "-" + text[2..];
        return text == "0" ? string.Empty : text;
    }

    private static decimal Round(double num, int decimals)
    {
        var shown = decimal.Parse(num.ToString("E14", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        return Math.Round(shown, decimals, MidpointRounding.AwayFromZero);
    }
}

using System.Globalization;

namespace BrassLine.Game.Economy;

/// <summary>
/// Doubles kept in the store as text: round-trip digits with "." as decimal point, whatever the machine's
/// language, so a saved amount reads back to the very same value.
/// </summary>
public static class StoredNumber
{
    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Text that is not a finite number reads as 0: "NaN" or "Infinity" would poison every sum after it.</summary>
    public static double Parse(string text) => TryParse(text, out var value) ? value : 0;

    /// <summary>The number, when the text is a finite one.</summary>
    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}

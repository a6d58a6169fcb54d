using System.Globalization;

namespace BrassLine.Game.Economy;

/// <summary>
/// Doubles kept in the store as text: round-trip digits with "." as decimal point, whatever the machine's
/// language, so a saved amount reads back to the very same value.
/// </summary>
public static class StoredNumber
{
    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Text that is not a number reads as 0.</summary>
    public static double Parse(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

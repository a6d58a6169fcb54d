/*
 * Turns the text of a command-line value into a usable one, or throws a LaunchOptionsException
 * whose message names the option and quotes the rejected input. The methods keep no state and
 * don't call one another. Numbers are read with the invariant culture, so the same command line
 * means the same under any system language.
 */
using System.Globalization;

namespace BrassLine.Desktop.CommandLine;

/// <summary>Checks of option values that name what is allowed when a value is not.</summary>
public static class OptionValues
{
    /// <summary>One of <paramref name="allowed"/>, in any case; given back as it is spelled there.</summary>
    public static string OneOf(string name, string value, IReadOnlyList<string> allowed)
    {
        // The first match wins, and the list's own spelling is returned, so code after this can
        // compare exactly.
        foreach (var choice in allowed)
        {
            if (string.Equals(choice, value, StringComparison.OrdinalIgnoreCase))
                return choice;
        }
        throw new LaunchOptionsException($"{name} must be one of {string.Join(", ", allowed)}, not \"{value}\".");
    }

    /// <summary>A number of seconds, 0 or more, with "." as the decimal point.</summary>
    public static string Seconds(string name, string value)
    {
        // No sign, space or exponent is allowed, so "-1" fails here without a range check.
        // IsFinite is still needed, because "NaN", "Infinity" and overflowing digits can parse.
        // The text itself is returned, not the number.
        if (float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds))
            return value;
        throw new LaunchOptionsException($"{name} needs seconds, a number of 0 or more (like 45 or 0.5), not \"{value}\".");
    }

    /// <summary>
    /// Only the length counts: "--name=" is refused, while a value of blanks passes.
    /// </summary>
    public static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new LaunchOptionsException($"{name} needs a non-empty value.");

    public static int Integer(string name, string value, int min)
    {
        // A number too large for an int also ends in this message; the bound below is inclusive.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new LaunchOptionsException($"{name} needs an integer, not \"{value}\".");
        if (number < min)
            throw new LaunchOptionsException($"{name} must be at least {min}, not {number}.");
        return number;
    }

    public static (int Width, int Height) WindowSize(string value)
    {
        // "540X960" gives two parts and passes, but "540x960x2" gives three and gets the format
        // message at the end.
        var parts = value.Split('x', 'X');
        // Digits only, so "-540x960" is a format error, whereas "100x960" parses and then fails
        // the side limits, which are themselves allowed.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            if (width is < LaunchOptionsParser.MinWindowSide or > LaunchOptionsParser.MaxWindowSide
                || height is < LaunchOptionsParser.MinWindowSide or > LaunchOptionsParser.MaxWindowSide)
                throw new LaunchOptionsException($"--window sides must be from {LaunchOptionsParser.MinWindowSide} to {LaunchOptionsParser.MaxWindowSide} pixels, not {value}.");
            return (width, height);
        }
        throw new LaunchOptionsException($"--window needs WIDTHxHEIGHT in pixels (like 540x960), not \"{value}\".");
    }
}

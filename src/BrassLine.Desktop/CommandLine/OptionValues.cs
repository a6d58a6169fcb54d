using System.Globalization;

namespace BrassLine.Desktop.CommandLine;

/// <summary>Checks of option values that name what is allowed when a value is not.</summary>
public static class OptionValues
{
    /// <summary>One of <paramref name="allowed"/>, in any case; given back as it is spelled there.</summary>
    public static string OneOf(string name, string value, IReadOnlyList<string> allowed)
    {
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
        if (float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds))
            return value;
        throw new LaunchOptionsException($"{name} needs seconds, a number of 0 or more (like 45 or 0.5), not \"{value}\".");
    }
}

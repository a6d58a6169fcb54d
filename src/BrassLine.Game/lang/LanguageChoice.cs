using System.Globalization;

namespace BrassLine.Game.Lang;

/// <summary>
/// Which language a session plays in: the one the command line names, else the one the player chose and the save
/// keeps, else the system's, else English. A stored code the game does not know (an older or a newer build's, a save
/// edited by hand) reads as if nothing were stored.
/// </summary>
public static class LanguageChoice
{
    public static Language Resolve(Language? given, string? stored, string? systemLocale) =>
        given ?? Language.Find(stored) ?? Language.FromLocale(systemLocale) ?? Language.English;

    /// <summary>
    /// The locale the system's user reads: on Linux and the BSDs the first of LC_ALL, LC_MESSAGES and LANG that is set,
    /// as the C library takes them for messages; on Windows and macOS the user's UI language.
    /// </summary>
    public static string? SystemLocale(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return CultureInfo.CurrentUICulture.Name;
        return FirstSet(environment, "LC_ALL", "LC_MESSAGES", "LANG");
    }

    private static string? FirstSet(Func<string, string?> environment, params string[] names)
    {
        foreach (var name in names)
        {
            if (environment(name) is { Length: > 0 } value)
                return value;
        }
        return null;
    }
}

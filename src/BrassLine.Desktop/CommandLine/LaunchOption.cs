namespace BrassLine.Desktop.CommandLine;

/// <summary>
/// One option of the command line: its name (and short name), the word its help shows for its value (null for a
/// switch), whom it is for, its help (lines after the first are continued under it) and what it sets.
/// </summary>
public sealed record LaunchOption(string Name, string? Alias, string? Value, Audience Audience, string Help,
    Func<LaunchOptions, string, LaunchOptions> Apply)
{
    public bool TakesValue => Value is not null;

    public static LaunchOption Switch(string name, Audience audience, string help, Func<LaunchOptions, LaunchOptions> apply, string? alias = null) =>
        new(name, alias, null, audience, help, (options, _) => apply(options));

    public static LaunchOption Valued(string name, string value, Audience audience, string help, Func<LaunchOptions, string, LaunchOptions> apply) =>
        new(name, null, value, audience, help, apply);
}

namespace BrassLine.Desktop.CommandLine;

/// <summary>
/// Reads the command line: options as "--name value" or "--name=value", by the rows of
/// <see cref="LaunchOptionTable"/>; "--" ends the options.
/// </summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Both bounds are inclusive for "--window"; DesktopHost also gives the lower one to the window
    /// as its minimum size while it is resized.
    /// </summary>
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 8192;

    public const string EndOfOptions = "--";

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == EndOfOptions)
            {
                // The game takes no file names or other words, so whatever follows the end of the options is a mistake.
                if (i + 1 < args.Count)
                    throw new LaunchOptionsException($"Unexpected argument \"{args[i + 1]}\": the game takes options only.");
                break;
            }
            var (name, inlineValue) = Split(args[i]);
            var row = LaunchOptionTable.Find(name) ?? throw new LaunchOptionsException(
                name.StartsWith('-') ? $"Unknown option {args[i]}." : $"Unexpected argument \"{args[i]}\": the game takes options only.");
            if (!row.TakesValue)
            {
                if (inlineValue is not null)
                    throw new LaunchOptionsException($"{name} takes no value.");
                options = row.Apply(options, "");
                continue;
            }
            var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new LaunchOptionsException($"{name} needs a value."));
            options = row.Apply(options, value);
        }
        if (options.Screenshot is not null && options.Frames is null)
            throw new LaunchOptionsException("--screenshot needs --frames N: the picture is taken after the last frame.");
        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Cuts at the first "=" only, so "--save-dir=a=b" gives the value "a=b", and "--seed="
        // gives an empty value rather than null. An argument without a leading "--" stays whole.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }
}

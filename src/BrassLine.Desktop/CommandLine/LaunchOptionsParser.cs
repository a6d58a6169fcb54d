using System.Globalization;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Publisher;

namespace BrassLine.Desktop.CommandLine;

/// <summary>Reads the command line: options as "--name value" or "--name=value".</summary>
public static class LaunchOptionsParser
{
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 8192;

    public const string HelpText = """
        Usage: brassline [options]

        Options:
          --save-dir DIR      keep the save and the logs (brassline.log, events.jsonl) in DIR
                              (default: $BRASSLINE_SAVE_DIR, else the system's place: see README)
          --reset             start a new game; the old save is kept beside the new one
          --seed N            seed of the game's random numbers (an integer)
          --frames N          run N frames, then exit
          --screenshot FILE   with --frames: save the window's picture to FILE (PNG) at the end
          --fixed-step        step the game 1/60 s every frame, whatever the clock says, and draw
                              frames as fast as the machine can (for pictures that must repeat)
          --window WxH        window size in pixels (default: the size the last session left,
                              else 540x960)
          --fullscreen        start in borderless full screen (F11 or Alt+Enter toggles it)
          --autoplay          a scripted player plays the tutorial and goes on playing
          --ads MODE          ads: simulated (default), instant, unavailable or failing
                              (default: $BRASSLINE_ADS)
          --ad-interval S     seconds between interstitial breaks (default: $BRASSLINE_AD_INTERVAL, else 60)
          --showcase NAME     play out a scene after start-up: hud, fly, offer, ad, boost,
                              spin, offline, upgrade, world1 (a new save becomes a scratch
                              game in the second world), late (a new save made late), goals,
                              achievements, statistics, help or feedback
          --dev               developer's session: the pause menu shows the ad modes
                              (also $BRASSLINE_DEV=1)
          --demo-scene        show the renderer's demonstration scene instead of the game
          --msaa MODE         anti-aliasing: auto (default: on with a GPU, off under a software
                              renderer), on or off
          --bench full-load   time the fullest first world in a scratch save and print one line
                              (frames N, default 600)
          --export-sounds DIR write every sound effect and music track as a WAV file into DIR, then exit
          --export-icon FILE  write the game's icon to FILE (PNG) and exit
          --version           show the game's version
          --help              show this text
        """;

    public static readonly string[] BenchNames = ["full-load"];
    public static readonly string[] MsaaModes = ["auto", "on", "off"];

    private static readonly string[] AdModes = [.. Enum.GetNames<AdMode>().Select(static mode => mode.ToLowerInvariant())];

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            string Value() => inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new LaunchOptionsException($"{name} needs a value."));
            void NoValue()
            {
                if (inlineValue is not null)
                    throw new LaunchOptionsException($"{name} takes no value.");
            }

            switch (name)
            {
                case "--help" or "-h": NoValue(); options = options with { Help = true }; break;
                case "--version": NoValue(); options = options with { Version = true }; break;
                case "--export-icon": options = options with { ExportIcon = NonEmpty(name, Value()) }; break;
                case "--reset": NoValue(); options = options with { Reset = true }; break;
                case "--demo-scene": NoValue(); options = options with { DemoScene = true }; break;
                case "--autoplay": NoValue(); options = options with { Autoplay = true }; break;
                case "--dev": NoValue(); options = options with { Dev = true }; break;
                case "--fixed-step": NoValue(); options = options with { FixedStep = true }; break;
                case "--fullscreen": NoValue(); options = options with { FullScreen = true }; break;
                case "--save-dir": options = options with { SaveDir = NonEmpty(name, Value()) }; break;
                case "--screenshot": options = options with { Screenshot = NonEmpty(name, Value()) }; break;
                case "--ads": options = options with { Ads = OptionValues.OneOf(name, Value(), AdModes) }; break;
                case "--ad-interval": options = options with { AdInterval = OptionValues.Seconds(name, Value()) }; break;
                case "--export-sounds": options = options with { ExportSounds = NonEmpty(name, Value()) }; break;
                case "--showcase": options = options with { Showcase = OptionValues.OneOf(name, Value(), HudShowcase.Scenes) }; break;
                case "--msaa": options = options with { Msaa = Enum.Parse<MsaaMode>(OptionValues.OneOf(name, Value(), MsaaModes), ignoreCase: true) }; break;
                case "--bench": options = options with { Bench = OptionValues.OneOf(name, Value(), BenchNames) }; break;
                case "--seed": options = options with { Seed = Integer(name, Value(), int.MinValue) }; break;
                case "--frames": options = options with { Frames = Integer(name, Value(), 1) }; break;
                case "--window":
                    var (width, height) = WindowSize(Value());
                    options = options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
                    break;
                default:
                    throw new LaunchOptionsException($"Unknown option {args[i]}.");
            }
        }
        if (options.Screenshot is not null && options.Frames is null)
            throw new LaunchOptionsException("--screenshot needs --frames N: the picture is taken after the last frame.");
        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new LaunchOptionsException($"{name} needs a non-empty value.");

    private static int Integer(string name, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new LaunchOptionsException($"{name} needs an integer, not \"{value}\".");
        if (number < min)
            throw new LaunchOptionsException($"{name} must be at least {min}, not {number}.");
        return number;
    }

    private static (int Width, int Height) WindowSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide)
                throw new LaunchOptionsException($"--window sides must be from {MinWindowSide} to {MaxWindowSide} pixels, not {value}.");
            return (width, height);
        }
        throw new LaunchOptionsException($"--window needs WIDTHxHEIGHT in pixels (like 540x960), not \"{value}\".");
    }
}

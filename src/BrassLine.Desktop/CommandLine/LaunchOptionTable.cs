/*
 * Turns the command line into data: each row of the table pairs an option's name and help with a
 * function that returns a changed copy of the launch options it is given, so nothing is altered in
 * place. Find picks a row by name or short name, the row's TakesValue tells whether a value
 * belongs to it, and its Apply then checks the text and sets the result. HelpText prints the same
 * rows, filtered by audience, so adding a row extends both lookup and help. The end-of-options
 * marker has no row here; HelpText adds it to the player's list itself.
 */
using BrassLine.Game.Autoplay;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;
using static BrassLine.Desktop.CommandLine.Audience;
using static BrassLine.Desktop.CommandLine.LaunchOption;
using static BrassLine.Desktop.CommandLine.OptionValues;

namespace BrassLine.Desktop.CommandLine;

/// <summary>
/// Every option of the command line, one row each, in the order the help lists them. The player's are what a
/// player may need (where the save is, a new game, the window, anti-aliasing for a weak or odd graphics card); the
/// developer's make runs repeatable or measured, play scenes out, or write the game's assets out.
/// </summary>
public static class LaunchOptionTable
{
    /// <summary>
    /// Holds the same text as FullLoadBench.Name, written out again here and once more as the value
    /// word in the --bench row, so a renamed or added bench has to be changed in each place.
    /// </summary>
    private static readonly string[] BenchNames = ["full-load"];
    /// <summary>
    /// Each word must match a member of MsaaMode apart from case, because the --msaa row hands the
    /// chosen word to Enum.Parse, which throws on a name it does not know.
    /// </summary>
    private static readonly string[] MsaaModes = ["auto", "on", "off"];

    /// <summary>
    /// Taken from the game's language list once, when this class is initialised, so a language
    /// added there is accepted by --lang without an edit here.
    /// </summary>
    private static readonly string[] LanguageCodes = [.. Language.All.Select(static l => l.Code)];

    private static readonly string[] AdModes = [.. Enum.GetNames<AdMode>().Select(static mode => mode.ToLowerInvariant())];

    /// <summary>
    /// Built once; the functions in the rows run only when an option is applied, and read the word
    /// lists above then. Names and short names must be unique, since Find returns the first match.
    /// A line break in a help text is a line break on the console, where HelpText indents the
    /// continued lines to column 22. Help starts beside the option only while two spaces, name and
    /// value stay under 22 characters: "--export-sounds DIR" comes to 21 and just fits, and one
    /// character more would push its help to the next line.
    /// </summary>
    public static IReadOnlyList<LaunchOption> All { get; } =
    [
        Valued("--save-dir", "DIR", Player, """
            keep the save and the logs (brassline.log, events.jsonl) in DIR
            (default: $BRASSLINE_SAVE_DIR, else the system's place: see README.txt)
            """, static (o, v) => o with { SaveDir = NonEmpty("--save-dir", v) }),
        Switch("--reset", Player, """
            start a new game with the same settings; the old save is kept
            beside the new one
            """, static o => o with { Reset = true }),
        Valued("--window", "WxH", Player, """
            window size in pixels, remembered as a window resized by hand
            (default: the size the last session left, else 540x960)
            """, static (o, v) =>
            {
                // Width comes first, so 540x960 gives a width of 540 and a height of 960. The flag
                // is set along with them because the numbers alone cannot tell a size asked for on
                // the command line from the same size arrived at another way.
                var (width, height) = WindowSize(v);
                return o with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
            }),
        Switch("--fullscreen", Player, "start in borderless full screen (F11 or Alt+Enter toggles it)", static o => o with { FullScreen = true }),
        Valued("--msaa", "MODE", Player, """
            anti-aliasing: auto (default: on with a GPU, off under a software
            renderer), on or off
            """, static (o, v) => o with { Msaa = Enum.Parse<MsaaMode>(OneOf("--msaa", v, MsaaModes), ignoreCase: true) }),
        Valued("--lang", "CODE", Player, $"""
            play in this language: {Language.Codes}
            (default: the one chosen in the pause menu, else the system's)
            """, static (o, v) => o with { Lang = OneOf("--lang", v, LanguageCodes) }),
        Valued("--export-save", "FILE", Player, """
            write the save to FILE as one portable document, to move it to
            another computer, and exit
            """, static (o, v) => o with { ExportSave = NonEmpty("--export-save", v) }),
        Valued("--import-save", "FILE", Player, """
            make FILE (written by --export-save) the save, when it is sound,
            and exit; the save it replaces is kept in backups/
            """, static (o, v) => o with { ImportSave = NonEmpty("--import-save", v) }),
        Switch("--version", Player, "show the game's version", static o => o with { Version = true }),
        Switch("--help", Player, "show the player's options", static o => o with { Help = true }, alias: "-h"),
        Switch("--help-dev", Player, "show the developer's options", static o => o with { DeveloperHelp = true }),

        Valued("--seed", "N", Developer, "seed of the game's random numbers (an integer)",
            static (o, v) => o with { Seed = Integer("--seed", v, int.MinValue) }),
        Valued("--frames", "N", Developer, "run N frames, then exit", static (o, v) => o with { Frames = Integer("--frames", v, 1) }),
        Valued("--screenshot", "FILE", Developer, "with --frames: save the window's picture to FILE (PNG) at the end",
            static (o, v) => o with { Screenshot = NonEmpty("--screenshot", v) }),
        Switch("--fixed-step", Developer, """
            step the game 1/60 s every frame, whatever the clock says, and draw
            frames as fast as the machine can (for pictures that must repeat)
            """, static o => o with { FixedStep = true }),
        Switch("--autoplay", Developer, "a scripted player plays the tutorial and goes on playing", static o => o with { Autoplay = true }),
        Valued("--ads", "MODE", Developer, """
            ads: simulated (default), instant, unavailable or failing
            (default: $BRASSLINE_ADS)
            """, static (o, v) => o with { Ads = OneOf("--ads", v, AdModes) }),
        Valued("--ad-interval", "S", Developer, "seconds between interstitial breaks (default: $BRASSLINE_AD_INTERVAL, else 60)",
            static (o, v) => o with { AdInterval = Seconds("--ad-interval", v) }),
        Valued("--showcase", "NAME", Developer, """
            play out a scene after start-up: hud, fly, offer, ad, boost,
            spin, offline, upgrade, world1 (a new save becomes a scratch
            game in the second world), late (a new save made late), goals,
            achievements, statistics, help, feedback, pause, backups or
            restore (the pause menu, its backups, and the question a restore
            asks)
            """, static (o, v) => o with { Showcase = OneOf("--showcase", v, HudShowcase.Scenes) }),
        Switch("--dev", Developer, """
            developer's session: the pause menu shows the ad modes
            (also $BRASSLINE_DEV=1)
            """, static o => o with { Dev = true }),
        Switch("--demo-scene", Developer, "show the renderer's demonstration scene instead of the game", static o => o with { DemoScene = true }),
        Valued("--bench", "full-load", Developer, """
            time the fullest first world in a scratch save and print one line
            (frames N, default 600; one window size each run, --window WxH)
            """, static (o, v) => o with { Bench = OneOf("--bench", v, BenchNames) }),
        Switch("--verbose", Developer, "show every log line on the console, not only warnings and errors", static o => o with { Verbose = true }),
        Valued("--export-sounds", "DIR", Developer, "write every sound effect and music track as a WAV file into DIR, then exit",
            static (o, v) => o with { ExportSounds = NonEmpty("--export-sounds", v) }),
        Valued("--export-icon", "FILE", Developer, """
            write the game's icon to FILE and exit: a PNG (256 x 256), or by
            the name's ending a Windows .ico or a macOS .icns of every size
            """, static (o, v) => o with { ExportIcon = NonEmpty("--export-icon", v) }),
    ];

    /// <summary>The row named <paramref name="name"/> (or its short name), or null.</summary>
    public static LaunchOption? Find(string name) => All.FirstOrDefault(row => row.Name == name || row.Alias == name);
}

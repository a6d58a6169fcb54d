/*
 * Feeds argument arrays to LaunchOptionsParser.Parse and checks either the LaunchOptions it
 * returns or the message of the LaunchOptionsException it throws. Several tests compare a whole
 * LaunchOptions with an expected one, so the type has to compare by value, and an option that also
 * changes some other property makes the test fail. Where a row needs several arguments they are
 * joined by '|' in one string and split before parsing: "--frames|0" becomes two arguments, while
 * "--seed=-42" would stay one.
 */
using BrassLine.Desktop.CommandLine;

namespace BrassLine.Desktop.Tests.CommandLine;

public sealed class LaunchOptionsParserTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        // The parser must leave a fresh object untouched when nothing is asked, so the defaults of
        // LaunchOptions itself are what an empty command line gives.
        Assert.Equal(new LaunchOptions(), LaunchOptionsParser.Parse([]));
        // The line above would pass with any default size, so the numbers are pinned here.
        Assert.Equal((540, 960), (new LaunchOptions().WindowWidth, new LaunchOptions().WindowHeight));
    }

    /// <summary>
    /// Values come either as the next argument or after '='. Flags such as --reset stand directly
    /// before other options, which shows that they do not swallow what follows, and "--seed=-42"
    /// shows that a value may begin with a dash.
    /// </summary>
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        var options = LaunchOptionsParser.Parse(
            ["--save-dir", "out/save", "--reset", "--seed=-42", "--frames", "240", "--screenshot=shot.png", "--fixed-step", "--window", "720x1280",
             "--demo-scene", "--fullscreen", "--export-sounds=out/sounds", "--version", "--export-icon", "icon.png"]);

        // WindowSizeGiven is set together with the two sides, so a size that was asked for can be
        // told from the default. Properties not named here, such as Lang and Msaa, must keep their
        // defaults.
        Assert.Equal(new LaunchOptions
        {
            SaveDir = "out/save",
            Reset = true,
            Seed = -42,
            Frames = 240,
            Screenshot = "shot.png",
            FixedStep = true,
            WindowWidth = 720,
            WindowHeight = 1280,
            WindowSizeGiven = true,
            DemoScene = true,
            FullScreen = true,
            ExportSounds = "out/sounds",
            Version = true,
            ExportIcon = "icon.png",
        }, options);
    }

    /// <summary>
    /// A row without '|' splits into an array of one, which covers the '=' spelling. The result is
    /// the code in its listed casing and not the text typed: "PT-br" comes back as "pt-BR".
    /// </summary>
    [Theory]
    [InlineData("--lang=de", "de")]
    [InlineData("--lang|zh-cn", "zh-CN")]
    [InlineData("--lang|PT-br", "pt-BR")]
    public void A_language_is_named_by_its_code_in_any_case(string joined, string code) =>
        Assert.Equal(code, LaunchOptionsParser.Parse(joined.Split('|')).Lang);

    [Fact]
    public void A_benchmark_is_named() =>
        Assert.Equal("full-load", LaunchOptionsParser.Parse(["--bench=full-load"]).Bench);

    /// <summary>
    /// No argument and an explicit "auto" must give the same mode.
    /// </summary>
    [Theory]
    [InlineData(new string[0], MsaaMode.Auto)]
    [InlineData(new[] { "--msaa", "on" }, MsaaMode.On)]
    [InlineData(new[] { "--msaa=off" }, MsaaMode.Off)]
    [InlineData(new[] { "--msaa", "auto" }, MsaaMode.Auto)]
    public void Anti_aliasing_is_auto_unless_told(string[] args, MsaaMode expected) =>
        Assert.Equal(expected, LaunchOptionsParser.Parse(args).Msaa);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised(string arg) => Assert.True(LaunchOptionsParser.Parse([arg]).Help);

    /// <summary>
    /// The message is compared whole, so rewording one, or adding a choice to a list such as the
    /// languages, means changing its row. "--save-dir" style rows with nothing after '=' differ
    /// from rows with no value at all, and "--ads=" is answered with the list of choices. "-5x10"
    /// fails as a badly formed size, while "100x960" is read and then fails the range of 160 to
    /// 8192. "1,5" and "Infinity" are refused as seconds, though some .NET number parsing would
    /// take them. After "--" even a known option is an unexpected argument.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value.")]
    [InlineData("--fly", "Unknown option --fly.")]
    [InlineData("--frames|0", "--frames must be at least 1, not 0.")]
    [InlineData("--frames|ten", "--frames needs an integer, not \"ten\".")]
    [InlineData("--seed|1.5", "--seed needs an integer, not \"1.5\".")]
    [InlineData("--seed", "--seed needs a value.")]
    [InlineData("--save-dir=", "--save-dir needs a non-empty value.")]
    [InlineData("--window|540", "--window needs WIDTHxHEIGHT in pixels (like 540x960), not \"540\".")]
    [InlineData("--window|-5x10", "--window needs WIDTHxHEIGHT in pixels (like 540x960), not \"-5x10\".")]
    [InlineData("--window|100x960", "--window sides must be from 160 to 8192 pixels, not 100x960.")]
    [InlineData("--reset=yes", "--reset takes no value.")]
    [InlineData("--version=2", "--version takes no value.")]
    [InlineData("--export-icon", "--export-icon needs a value.")]
    [InlineData("--fullscreen=1", "--fullscreen takes no value.")]
    [InlineData("--export-sounds", "--export-sounds needs a value.")]
    [InlineData("--fixed-step=1", "--fixed-step takes no value.")]
    [InlineData("--screenshot|a.png", "--screenshot needs --frames N: the picture is taken after the last frame.")]
    [InlineData("--bench|fast", "--bench must be one of full-load, not \"fast\".")]
    [InlineData("--bench", "--bench needs a value.")]
    [InlineData("--msaa|4x", "--msaa must be one of auto, on, off, not \"4x\".")]
    [InlineData("--ads|weird", "--ads must be one of simulated, instant, unavailable, failing, not \"weird\".")]
    [InlineData("--ads=", "--ads must be one of simulated, instant, unavailable, failing, not \"\".")]
    [InlineData("--ads|1", "--ads must be one of simulated, instant, unavailable, failing, not \"1\".")]
    [InlineData("--ad-interval|-1", "--ad-interval needs seconds, a number of 0 or more (like 45 or 0.5), not \"-1\".")]
    [InlineData("--ad-interval|soon", "--ad-interval needs seconds, a number of 0 or more (like 45 or 0.5), not \"soon\".")]
    [InlineData("--ad-interval|1,5", "--ad-interval needs seconds, a number of 0 or more (like 45 or 0.5), not \"1,5\".")]
    [InlineData("--ad-interval|Infinity", "--ad-interval needs seconds, a number of 0 or more (like 45 or 0.5), not \"Infinity\".")]
    [InlineData("--showcase|nope", "--showcase must be one of hud, fly, offer, ad, boost, spin, offline, upgrade, world1, late, goals, achievements, statistics, help, feedback, pause, backups, restore, not \"nope\".")]
    [InlineData("--|--reset", "Unexpected argument \"--reset\": the game takes options only.")]
    [InlineData("--|save.db", "Unexpected argument \"save.db\": the game takes options only.")]
    [InlineData("save.db", "Unexpected argument \"save.db\": the game takes options only.")]
    [InlineData("--verbose=yes", "--verbose takes no value.")]
    [InlineData("--help-dev=1", "--help-dev takes no value.")]
    [InlineData("--lang|pt", "--lang must be one of en, de, fr, es, pt-BR, ru, zh-CN, ja, not \"pt\".")]
    [InlineData("--lang", "--lang needs a value.")]
    public void Bad_command_lines_are_refused_with_a_clear_reason(string joined, string message)
    {
        // Assert.Throws wants exactly this exception type, so a derived one, or a parsing
        // exception that slips out, fails the row.
        var error = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse(joined.Split('|')));
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// A closing "--" is accepted with nothing after it, and the options read before it still
    /// count.
    /// </summary>
    [Theory]
    [InlineData("--reset|--", true)]
    [InlineData("--", false)]
    public void Two_dashes_end_the_options(string joined, bool reset) =>
        Assert.Equal(new LaunchOptions { Reset = reset }, LaunchOptionsParser.Parse(joined.Split('|')));

    [Fact]
    public void The_developer_help_and_the_verbose_console_are_asked_for_by_name() =>
        Assert.Equal(new LaunchOptions { DeveloperHelp = true, Verbose = true }, LaunchOptionsParser.Parse(["--help-dev", "--verbose"]));
}

/*
 * Runs Program.Main in this process with bad arguments and checks the exit code and what is
 * written to standard error.
 */
using BrassLine.Desktop.Session;

namespace BrassLine.Desktop.Tests.CommandLine;

[Collection(ProcessWideState.Name)]
public sealed class CommandLineExitTests
{
    /// <summary>
    /// Each row's first string is a whole command line, its arguments parted by '|'.
    /// </summary>
    [Theory]
    [InlineData("--ads|weird", "simulated, instant, unavailable, failing")]
    [InlineData("--ad-interval|-1", "a number of 0 or more")]
    [InlineData("--showcase|nope", "hud, fly, offer")]
    [InlineData("--bogus", "Unknown option --bogus.")]
    [InlineData("--lang|klingon", "--lang must be one of en, de, fr, es, pt-BR, ru, zh-CN, ja, not \"klingon\".")]
    public void A_bad_command_line_says_what_is_allowed_and_exits_64_before_any_window(string joined, string allowed)
    {
        var error = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // Main throws.
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(joined.Split('|'));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(ExitCode.BadCommandLine, code);
        // The literal pins the number itself: changing the constant would still pass the line
        // above.
        Assert.Equal(64, code);
        Assert.Contains(allowed, error.ToString(), StringComparison.Ordinal);
    }
}

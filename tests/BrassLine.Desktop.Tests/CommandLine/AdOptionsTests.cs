/*
 * Covers the advertising and showcase options of the command line: both spellings ("--name value"
 * and "--name=value"), the error for a missing value, and the form in which values are handed on.
 * All of it goes through LaunchOptionsParser.Parse, without starting the game.
 */
using BrassLine.Desktop.CommandLine;

namespace BrassLine.Desktop.Tests.CommandLine;

public sealed class AdOptionsTests
{
    [Fact]
    public void Ad_mode_interval_and_showcase_are_read_in_either_spelling()
    {
        var options = LaunchOptionsParser.Parse(["--ads", "instant", "--ad-interval=45", "--showcase=offer"]);

        Assert.Equal(("instant", "45", "offer"), (options.Ads, options.AdInterval, options.Showcase));
    }

    [Theory]
    [InlineData("--ads")]
    [InlineData("--ad-interval")]
    [InlineData("--showcase")]
    public void Each_needs_a_value(string name)
    {
        var error = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse([name]));

        Assert.Equal(name + " needs a value.", error.Message);
    }

    /// <summary>
    /// A bar in joined separates arguments, so "--ads|Failing" is two arguments and "--ads=INSTANT"
    /// is one. Names come back in lower case, while the interval stays text: "0.5" is returned as
    /// typed. Options that were not given stay null.
    /// </summary>
    [Theory]
    [InlineData("--ads=INSTANT", "instant", null, null)]
    [InlineData("--ads|Failing", "failing", null, null)]
    [InlineData("--ad-interval|0", null, "0", null)]
    [InlineData("--ad-interval=0.5", null, "0.5", null)]
    [InlineData("--showcase|Boost", null, null, "boost")]
    public void Values_are_taken_in_any_case_and_given_back_as_they_are_listed(string joined, string? ads, string? interval, string? showcase)
    {
        var options = LaunchOptionsParser.Parse(joined.Split('|'));

        Assert.Equal((ads, interval, showcase), (options.Ads, options.AdInterval, options.Showcase));
    }
}

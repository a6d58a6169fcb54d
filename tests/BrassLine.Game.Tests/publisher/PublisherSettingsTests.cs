/*
 * Checks how PublisherSettings.From combines command line values, environment variables and
 * defaults. The environment arrives as a lookup function, so the tests need not change real
 * process variables.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

public sealed class PublisherSettingsTests
{
    /// <summary>
    /// Each setting is resolved by itself: argument first, then variable, then the default of
    /// Simulated or 60. In the last row both sources are filled, and simulated with 20 beats
    /// instant with 90. Mode names match in either case.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, AdMode.Simulated, 60f)]
    [InlineData("instant", null, null, null, AdMode.Instant, 60f)]
    [InlineData("Unavailable", "15", null, null, AdMode.Unavailable, 15f)]
    [InlineData(null, null, "failing", "7.5", AdMode.Failing, 7.5f)]
    [InlineData("simulated", "20", "instant", "90", AdMode.Simulated, 20f)]
    public void Command_line_values_win_over_the_environment(string? mode, string? interval, string? modeVariable, string? intervalVariable,
        AdMode expectedMode, float expectedInterval)
    {
        var settings = PublisherSettings.From(mode, interval, name => name switch
        {
            PublisherSettings.ADS_VARIABLE => modeVariable,
            PublisherSettings.INTERVAL_VARIABLE => intervalVariable,
            _ => null,
        });

        Assert.Equal((expectedMode, expectedInterval), (settings.Mode, settings.InterstitialInterval));
    }

    [Theory]
    [InlineData("sometimes", null, "Unknown ad mode sometimes, using Simulated")]
    [InlineData("2", null, "Unknown ad mode 2, using Simulated")]
    [InlineData(null, "-3", "Unknown ad interval -3, using 60")]
    [InlineData(null, "soon", "Unknown ad interval soon, using 60")]
    public void Unknown_values_are_logged_and_keep_the_default(string? mode, string? interval, string warning)
    {
        using var log = new LogCapture();

        var settings = PublisherSettings.From(mode, interval, _ => null);

        // Comparing with a fresh instance relies on value equality and shows that the rejected
        // value left nothing behind.
        Assert.Equal(new PublisherSettings(), settings);
        Assert.Equal([warning], log.Messages(LogLevel.Warning));
    }
}

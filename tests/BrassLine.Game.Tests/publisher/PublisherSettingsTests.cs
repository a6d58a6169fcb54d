using BrassLine.Engine.Runtime;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

public sealed class PublisherSettingsTests
{
    [Theory]
    [InlineData("", null, null, AdMode.Simulated, 60f)]
    [InlineData("--ads instant", null, null, AdMode.Instant, 60f)]
    [InlineData("--ads=unavailable --ad-interval=15", null, null, AdMode.Unavailable, 15f)]
    [InlineData("", "Failing", "7.5", AdMode.Failing, 7.5f)]
    [InlineData("--ads simulated --ad-interval 20", "instant", "90", AdMode.Simulated, 20f)]
    public void Command_line_wins_over_the_environment(string args, string? modeVariable, string? intervalVariable, AdMode mode, float interval)
    {
        var settings = PublisherSettings.Parse(
            args.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            name => name switch
            {
                PublisherSettings.AdsVariable => modeVariable,
                PublisherSettings.IntervalVariable => intervalVariable,
                _ => null,
            });

        Assert.Equal((mode, interval), (settings.Mode, settings.InterstitialInterval));
    }

    [Theory]
    [InlineData("--ads=sometimes", "Unknown ad mode sometimes, using Simulated")]
    [InlineData("--ads=2", "Unknown ad mode 2, using Simulated")]
    [InlineData("--ad-interval=-3", "Unknown ad interval -3, using 60")]
    [InlineData("--ad-interval=soon", "Unknown ad interval soon, using 60")]
    public void Unknown_values_are_logged_and_keep_the_default(string arg, string warning)
    {
        using var log = new LogCapture();

        var settings = PublisherSettings.Parse([arg], _ => null);

        Assert.Equal(new PublisherSettings(), settings);
        Assert.Equal([warning], log.Messages(LogLevel.Warning));
    }
}

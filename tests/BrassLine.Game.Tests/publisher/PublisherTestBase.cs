using BrassLine.Engine.Runtime;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

/// <summary>A fresh process with the ad stand-in set up in a chosen mode; the event log is kept in memory.</summary>
public abstract class PublisherTestBase : GameTestBase
{
    protected MemoryEventLog EventLog { get; } = new();

    protected void SetUpAds(AdMode mode, float interval = 30f, float adSeconds = 3f)
    {
        PublisherSettings.Current = new PublisherSettings
        {
            Mode = mode,
            InterstitialInterval = interval,
            AdSeconds = adSeconds,
            EventLog = EventLog,
        };
        AdManager.Setup();
    }

    /// <summary>Names of the events sent to one SDK, in order.</summary>
    protected List<string> Events(string sdk) =>
        [.. Log.Messages(LogLevel.Info).Where(m => m.StartsWith(sdk + " ", StringComparison.Ordinal)).Select(m => m[(sdk.Length + 1)..])];
}

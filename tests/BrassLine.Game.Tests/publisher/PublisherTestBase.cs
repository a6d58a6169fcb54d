using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

/// <summary>A fresh process with the ad stand-in set up in a chosen mode; the event log goes to a temp file.</summary>
public abstract class PublisherTestBase : IDisposable
{
    protected const float Frame = 1 / 60f;

    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-publisher-").FullName;

    protected PublisherTestBase()
    {
        SingletonRegistry.ResetAll();
        Context = new EngineContext(1);
        Log = new LogCapture();
    }

    protected EngineContext Context { get; }
    protected LogCapture Log { get; }
    protected string EventLogPath => Path.Combine(_folder, PublisherSettings.EventLogFileName);

    protected void SetUpAds(AdMode mode, float interval = 30f, float adSeconds = 3f)
    {
        PublisherSettings.Current = new PublisherSettings
        {
            Mode = mode,
            InterstitialInterval = interval,
            AdSeconds = adSeconds,
            EventLogPath = EventLogPath,
        };
        AdManager.Setup();
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Context.Step(Frame);
    }

    /// <summary>Names of the events sent to one SDK, in order.</summary>
    protected List<string> Events(string sdk) =>
        [.. Log.Messages(LogLevel.Info).Where(m => m.StartsWith(sdk + " ", StringComparison.Ordinal)).Select(m => m[(sdk.Length + 1)..])];

    public void Dispose()
    {
        PublisherSettings.Current = new PublisherSettings();
        Log.Dispose();
        SingletonRegistry.ResetAll();
        Context.Dispose();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}

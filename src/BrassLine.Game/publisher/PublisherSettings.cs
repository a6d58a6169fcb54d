using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Publisher;

/// <summary>
/// Settings of the local ad and analytics stand-in. The host reads them from the command line
/// (<c>--ads simulated|instant|unavailable|failing</c>, <c>--ad-interval SECONDS</c>) and the environment
/// (<c>BRASSLINE_ADS</c>, <c>BRASSLINE_AD_INTERVAL</c>); the command line wins.
/// </summary>
public sealed record PublisherSettings
{
    public const string ADS_VARIABLE = "BRASSLINE_ADS";
    public const string INTERVAL_VARIABLE = "BRASSLINE_AD_INTERVAL";

    /// <summary>The event log's file name; the host puts it beside the save.</summary>
    public const string EVENT_LOG_FILE_NAME = "events.jsonl";

    private static readonly PublisherSettings Defaults = new();
    private static readonly ContextLocal<PublisherSettings> OfContext = new();

    /// <summary>The settings the running game's ad stand-in reads when it is set up; the defaults until set.</summary>
    public static PublisherSettings Current
    {
        get => OfContext.Value ?? Defaults;
        set => OfContext.Value = value;
    }

    public AdMode Mode { get; init; } = AdMode.Simulated;

    /// <summary>Whether the command line or the environment chose <see cref="Mode"/>; if so it wins over the saved setting.</summary>
    public bool ModeGiven { get; init; }

    /// <summary>Minimum seconds between two interstitial breaks.</summary>
    public float InterstitialInterval { get; init; } = 60f;

    /// <summary>Length of a simulated ad's countdown.</summary>
    public float AdSeconds { get; init; } = 3f;

    /// <summary>Where analytics and social events are appended; none keeps them in the developer log only.</summary>
    public IEventLog? EventLog { get; init; }

    /// <summary>
    /// Reads the settings from the command line's values (none when not given) and, for those not given, the
    /// environment. Unknown values are logged and leave the default.
    /// </summary>
    public static PublisherSettings From(string? modeOption, string? intervalOption, Func<string, string?> environment)
    {
        var settings = new PublisherSettings();
        var mode = modeOption ?? environment(ADS_VARIABLE);
        if (mode is not null)
        {
            if (!int.TryParse(mode, out _) && !mode.Contains(',', StringComparison.Ordinal) && Enum.TryParse<AdMode>(mode, ignoreCase: true, out var parsed))
                settings = settings with { Mode = parsed, ModeGiven = true };
            else
                DevLog.Warning("Unknown ad mode " + mode + ", using " + settings.Mode);
        }
        var interval = intervalOption ?? environment(INTERVAL_VARIABLE);
        if (interval is not null)
        {
            if (float.TryParse(interval, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f)
                settings = settings with { InterstitialInterval = seconds };
            else
                DevLog.Warning("Unknown ad interval " + interval + ", using " + settings.InterstitialInterval.ToString(CultureInfo.InvariantCulture));
        }
        return settings;
    }
}

namespace BrassLine.Game.Publisher;

/// <summary>How the local ad stand-in answers requests.</summary>
public enum AdMode
{
    /// <summary>A full-screen "Sponsored break" overlay with a countdown, then the reward.</summary>
    Simulated = 0,

    /// <summary>The reward at once, without an overlay.</summary>
    Instant = 1,

    /// <summary>No ad is ever loaded, so every request takes the "not ready" path.</summary>
    Unavailable = 2,

    /// <summary>Ads are loaded but fail to show, so the failure path can be seen.</summary>
    Failing = 3,
}

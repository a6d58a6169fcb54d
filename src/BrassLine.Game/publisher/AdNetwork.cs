namespace BrassLine.Game.Publisher;

/// <summary>
/// The local stand-in for the ad networks: ads are always loaded unless the mode says otherwise, and a
/// simulated ad plays for a fixed number of seconds of real time before it pays and closes.
/// </summary>
public sealed class AdNetwork
{
    // Float slack so that a countdown ends on the frame its seconds add up to.
    private const float END_SLACK = 1e-4f;

    private readonly IAdNetworkListener listener;

    internal AdNetwork(AdMode mode, float adSeconds, IAdNetworkListener listener)
    {
        Mode = mode;
        AdSeconds = adSeconds;
        this.listener = listener;
    }

    /// <summary>How requests are answered; a change applies from the next request on.</summary>
    public AdMode Mode { get; internal set; }
    public float AdSeconds { get; }

    /// <summary>The ad on screen, or none.</summary>
    public AdKind? Playing { get; private set; }

    /// <summary>Countdown of the ad on screen.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>One ad is loaded at a time, so none is ready while one plays.</summary>
    public bool IsLoaded => Mode != AdMode.Unavailable && Playing is null;

    internal void Show(AdKind kind)
    {
        switch (Mode)
        {
            case AdMode.Instant:
                Finish(kind);
                break;
            case AdMode.Simulated:
                Playing = kind;
                SecondsLeft = AdSeconds;
                break;
            default:
                listener.OnAdFailedToShow(kind);
                break;
        }
    }

    internal void Tick(float unscaledDelta)
    {
        if (Playing is not { } kind)
            return;
        SecondsLeft = Math.Max(0f, SecondsLeft - unscaledDelta);
        if (SecondsLeft <= END_SLACK)
            Finish(kind);
    }

    private void Finish(AdKind kind)
    {
        Playing = null;
        if (kind == AdKind.Rewarded)
            listener.OnRewardEarned();
        listener.OnAdClosed(kind);
    }
}

namespace BrassLine.Game.Publisher;

/// <summary>The ad bundle's calls the game makes directly. No ad network is wired in yet, so no break is ever due.</summary>
public static class AdManager
{
    /// <summary>Whether an interstitial break is due and loaded.</summary>
    public static bool InterstitialIsReady() => false;
}

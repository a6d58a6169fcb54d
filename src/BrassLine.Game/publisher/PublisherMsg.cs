using BrassLine.Game.App;

namespace BrassLine.Game.Publisher;

/// <summary>Messages of the ad side.</summary>
public static class PublisherMsg
{
    /// <summary>An ad was watched to its end: the rewarded ad's placement, or <see cref="INTERSTITIAL"/> for a break.</summary>
    public static readonly MsgKey<string> AdWatched = new(SendType.AdWatched);

    public const string INTERSTITIAL = "Interstitial";
}

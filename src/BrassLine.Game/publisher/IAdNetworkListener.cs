namespace BrassLine.Game.Publisher;

/// <summary>What the ad network reports back about an ad it was asked to show.</summary>
internal interface IAdNetworkListener
{
    void OnRewardEarned();

    void OnAdClosed(AdKind kind);

    void OnAdFailedToShow(AdKind kind);
}

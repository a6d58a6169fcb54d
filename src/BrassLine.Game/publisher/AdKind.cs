namespace BrassLine.Game.Publisher;

/// <summary>The two kinds of full-screen ad the stand-in plays.</summary>
public enum AdKind
{
    Rewarded = 0,
    Interstitial = 1,
}

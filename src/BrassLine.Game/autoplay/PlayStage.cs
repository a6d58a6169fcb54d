namespace BrassLine.Game.Autoplay;

/// <summary>What the scripted player is doing.</summary>
public enum PlayStage
{
    Starting,
    BuyNest,
    PickUp,
    Deliver,
    Watch,
    Collect,
    Gym,
    Upgrade,

    /// <summary>The tutorial is over; the script goes on playing only when asked to.</summary>
    Done,
    FreePlay,
    Hire,
    Failed,
}

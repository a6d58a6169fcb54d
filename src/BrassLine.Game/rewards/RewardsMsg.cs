using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>The timed effects a rewarded ad bought, and the rewards paid.</summary>
public static class RewardsMsg
{
    public static readonly MsgKey OpenAutoCollect = new(SendType.OpenAutoCollect);
    public static readonly MsgKey OpenBoost = new(SendType.OpenBoost);
    public static readonly MsgKey OpenSpeedUp = new(SendType.OpenSpeedUp);

    /// <summary>The wheel was set turning.</summary>
    public static readonly MsgKey WheelSpun = new(SendType.WheelSpun);

    /// <summary>The earnings of time away were paid: the seconds away they paid for.</summary>
    public static readonly MsgKey<long> TimeAwayPaid = new(SendType.TimeAwayPaid);
}

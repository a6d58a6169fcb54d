/*
 * Holds the message keys FlyRewardWindow posts, without arguments, once the ad for a timed boost
 * has been watched.
 */
using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>The timed effects a rewarded ad bought.</summary>
public static class RewardsMsg
{
    public static readonly MsgKey OpenAutoCollect = new(SendType.OpenAutoCollect);
    public static readonly MsgKey OpenBoost = new(SendType.OpenBoost);
    public static readonly MsgKey OpenSpeedUp = new(SendType.OpenSpeedUp);
}

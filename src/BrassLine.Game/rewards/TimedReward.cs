using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>
/// One kind of timed reward a watched ad buys. Its type is also its ad placement, the name of its row on the boost
/// panel and of its button in the offer window ("btn" and the name). The offer shows the title, the description (their ids in the text table) and
/// the icon (of the UI atlas); the effect runs for the duration: the ad's payment posts the opening message, the
/// economy posts the running one when it starts (true) and ends (false). While it runs it multiplies by its factor
/// what it boosts, or collects every pile at its start and then every so many seconds.
/// </summary>
public sealed record TimedReward(FlyRewardType Type, string Title, string Desc, string Icon, float Duration, MsgKey Open, MsgKey<bool> Running)
{
    /// <summary>The multiplier while it runs; 1 for a reward that multiplies nothing.</summary>
    public float Factor { get; init; } = 1f;

    /// <summary>Seconds between two collections of every pile; 0 for a reward that collects nothing.</summary>
    public float CollectEvery { get; init; }

    /// <summary>The model the flying reward shows for it; none for a reward it never offers.</summary>
    public string? FlightModel { get; init; }

    /// <summary>Its place in the flying reward's draw, counted after the cash.</summary>
    public int FlightDraw { get; init; }
}

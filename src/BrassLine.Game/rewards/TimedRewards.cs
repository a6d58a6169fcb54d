using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The timed rewards, one row each, read by the offer window, the flying reward, the boost panel, the HUD's layout
/// and the nest economy. They live with the game rather than the content: the economy runs them in headless games too.
/// </summary>
public static class TimedRewards
{
    /// <summary>In the order of the boost panel's rows, which is also the order the economy's clock runs them in.</summary>
    public static IReadOnlyList<TimedReward> All { get; } =
    [
        new(FlyRewardType.AutoCollect, "reward.auto_collect", "reward.auto_collect.desc", "Bonus_5B", 180,
            RewardsMsg.OpenAutoCollect, EconomyMsg.AutoCollectOpen) { CollectEvery = 3, FlightModel = "Bonus_1", FlightDraw = 2 },
        new(FlyRewardType.Boost, "reward.boost", "reward.boost.desc", "up", 180,
            RewardsMsg.OpenBoost, EconomyMsg.SpeedBoostOpen) { Factor = 2 },
        new(FlyRewardType.SpeedUp, "reward.speed_up", "reward.speed_up.desc", "energy", 180,
            RewardsMsg.OpenSpeedUp, EconomyMsg.SpeedUpOpen) { Factor = 2, FlightModel = "Bonus_2", FlightDraw = 1 },
    ];

    /// <summary>The timed rewards the flying reward offers besides the cash, in the order of its draw.</summary>
    public static IReadOnlyList<TimedReward> OnFlight { get; } = [.. All.Where(static r => r.FlightModel is not null).OrderBy(static r => r.FlightDraw)];

    /// <summary>The row of a timed reward; none for the cash, which is paid at once.</summary>
    public static TimedReward? Of(FlyRewardType type)
    {
        foreach (var reward in All)
        {
            if (reward.Type == type)
                return reward;
        }
        return null;
    }
}

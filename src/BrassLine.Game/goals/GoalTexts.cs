using System.Globalization;
using BrassLine.Game.Lang;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Goals;

/// <summary>
/// The goal track's lines: each goal's title, made from what it asks in the words of a text table (the stations named
/// as their pads are, GUN 2, HIRE), and the track's own lines by their ids.
/// </summary>
public static class GoalTexts
{
    /// <summary>The toast of a paid goal: "{0}" is the cash paid.</summary>
    public const string DONE = "goal.done";

    /// <summary>The line once every goal is done.</summary>
    public const string ALL_DONE = "goal.all_done";

    /// <summary>The goal's title in the game's language.</summary>
    public static string Title(GoalRow row) => Title(row, Texts.Current);

    /// <summary>The goal's title in the words of <paramref name="table"/> (the developer's log takes English).</summary>
    public static string Title(GoalRow row, StringTable table)
    {
        var amount = row.Amount.ToString(CultureInfo.InvariantCulture);
        return row.Kind switch
        {
            GoalKind.BuyGun => table.Format("goal.buy_gun", Gun(row, table)),
            GoalKind.GunLevel when row.Amount >= NestView.MAX_LEVEL => table.Format("goal.gun_max", Gun(row, table)),
            GoalKind.GunLevel => table.Format("goal.gun_level", Gun(row, table), amount),
            GoalKind.MachineLevel => table.Format("goal.machine_level", amount),
            GoalKind.OpenGym => table.Format("goal.open", table.Get("pad.gym")),
            GoalKind.GymLevel => table.Format("goal.gym_level", table.Get(StaffTexts.Upgrade((ManagerUpgradeType)row.Target)), amount),
            GoalKind.OpenHiring => table.Format("goal.open", table.Get("pad.hire")),
            GoalKind.Hire => table.Plural("goal.hire", row.Amount, amount),
            GoalKind.Collect => table.Get("goal.collect"),
            GoalKind.Deliver => table.Get("goal.deliver"),
            GoalKind.Income => table.Get("goal.income"),
            _ => table.Get("goal.open_world"),
        };
    }

    private static string Gun(GoalRow row, StringTable table) => table.Format("pad.gun", row.Target.ToString(CultureInfo.InvariantCulture));
}

using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Player;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Goals;

/// <summary>
/// What the guidance shows for the goal under way: the station where it is done and the goal's line, one line
/// long: its title and, for a goal of amounts, how far it is ("Buy GUN 2  2.6K / 4K"); a goal of levels says its
/// level in the title ("Raise GUN 1 to Lv 10") and shows how far in the bar alone. The line is made anew only
/// when the progress it shows has changed.
/// </summary>
public sealed class GoalGuide
{
    private GoalRow? lineRow;
    private GoalProgress lineProgress;
    private string line = string.Empty;

    /// <summary>The goal's target and line; the line alone (no position) when its station is not on screen in this world.</summary>
    public (GuideTarget? Target, string Line, float Share)? For(WorldView world, PlayerMoveProxy? carrier)
    {
        var goals = GoalMgr.Instance;
        if (goals.Current is not { } row)
            return null;
        var progress = goals.Progress();
        if (!ReferenceEquals(row, lineRow) || progress != lineProgress)
        {
            (lineRow, lineProgress) = (row, progress);
            var title = GoalTexts.Title(row);
            line = ProgressText(row.Kind, progress) is { Length: > 0 } numbers ? title + "  " + numbers : title;
        }
        if (row.World != world.worldID && row.Kind is not (GoalKind.OpenGym or GoalKind.GymLevel or GoalKind.Income))
            return (null, line, progress.Share);
        // Income rises with whatever the wallet buys next: the cheapest purchase it pays for, if any.
        var target = row.Kind == GoalKind.Income
            ? PurchaseHint.Cheapest(world, PlayerMgr.Instance.GetPlayerPos()) is { } cheapest ? cheapest with { Prompt = line } : null
            : TutorialGuide.At(Station(row, world, carrier), line);
        return (target, line, progress.Share);
    }

    /// <summary>The numbers after the title: what there is of what is needed; none for a goal of levels.</summary>
    public static string ProgressText(GoalKind kind, GoalProgress progress) => kind switch
    {
        GoalKind.GunLevel or GoalKind.MachineLevel or GoalKind.GymLevel or GoalKind.Hire => "",
        GoalKind.Income => Texts.Format(Units.PER_SECOND, Amount(progress.Have)) + " / " + Texts.Format(Units.PER_SECOND, Amount(progress.Need)),
        _ => Amount(Math.Min(progress.Have, progress.Need)) + " / " + Amount(progress.Need),
    };

    private static string Amount(double value) => AcNumMgr.ACNum(Math.Floor(value), false, 3);

    /// <summary>Where the goal is done; for a goal of bullets or cash, where the next of them is to be had.</summary>
    private static Transform? Station(GoalRow row, WorldView world, PlayerMoveProxy? carrier) => row.Kind switch
    {
        GoalKind.BuyGun => world.GetNestTransform(row.Target - 1),
        GoalKind.GunLevel => Nest(world, row.Target)?.nestUI?.upgradeTr,
        GoalKind.MachineLevel => world.bulletMachineView?.upgradeProxy?.Transform,
        GoalKind.OpenGym or GoalKind.GymLevel => world.managerAreaView?.Transform,
        GoalKind.OpenHiring or GoalKind.Hire => world.hrAreaView?.Transform,
        GoalKind.Collect => FullestPile(world) ?? BulletsOrGun(world, carrier),
        GoalKind.Deliver => BulletsOrGun(world, carrier),
        GoalKind.OpenWorld => world.nextTransform,
        _ => null,
    };

    private static NestView? Nest(WorldView world, int index) =>
        index >= 1 && index <= world.nestViews.Count ? world.nestViews[index - 1] : null;

    private static Transform? FullestPile(WorldView world)
    {
        NestView? best = null;
        foreach (var nest in world.nestViews)
        {
            if (nest.moneyCtrl is { moneyList.Count: > 0 } pile && (best is null || pile.moneyList.Count > best.moneyCtrl!.moneyList.Count))
                best = nest;
        }
        return best?.moneyRootGO?.Transform;
    }

    /// <summary>With bullets on the back, the sale area of the best gun bought; without, the machine.</summary>
    private static Transform? BulletsOrGun(WorldView world, PlayerMoveProxy? carrier)
    {
        if (carrier is not { productList.Count: > 0 })
            return world.bulletMachineView?.collectProxy?.Transform;
        NestView? best = null;
        foreach (var nest in world.nestViews)
        {
            if (nest.nestInfo is { } info && info.IsUnlock())
                best = nest;
        }
        return best?.saleAreaView?.Transform;
    }
}

using System.Collections;
using System.Globalization;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// After the tutorial, a newcomer who does what the game shows and watches no ads: buys what the guide points at
/// once the wallet pays for it in full, and otherwise works the line (a full load from the machine to the best gun
/// bought, then every pile with cash on it). It logs the minute of the milestones a new player waits for.
/// </summary>
public sealed partial class PlayScript
{
    /// <summary>Set before the first frame: the script plays on as a newcomer following this.</summary>
    public NewcomerGuide? Newcomer { get; set; }

    /// <summary>How fast the newcomer goes, from the end of the tutorial on.</summary>
    public NewcomerPace Pace { get; set; } = NewcomerPace.Bot;

    /// <summary>Seconds of play at which the second gun was bought and the first worker hired, once they were.</summary>
    public double? SecondGunAt { get; private set; }

    public double? FirstHireAt { get; private set; }

    private IEnumerator PlayAsNewcomer(NewcomerGuide guide)
    {
        Enter(PlayStage.FreePlay);
        pilot.Pace = Pace.Push;
        while (Failure is null)
        {
            Milestones();
            if (Pace.Think > 0f)
                yield return Pause(Pace.Think);
            var buy = guide == NewcomerGuide.Goals ? GoalPurchase() : CheapestPurchase();
            yield return buy ?? WorkRound();
        }
    }

    private void Milestones()
    {
        if (SecondGunAt is null && NestMgr.Instance.GetGroup(0)?.GetInfo(2) is { } second && second.IsUnlock())
            SecondGunAt = Milestone("gun 2 bought");
        if (FirstHireAt is null && HRMgr.Instance.GetInfo(0)?.GetData(HRUpgradeType.Hire) is { Lv: > 0 })
            FirstHireAt = Milestone("first worker hired");
    }

    private static double Milestone(string what)
    {
        DevLog.Info(string.Format(CultureInfo.InvariantCulture, "newcomer: {0} at {1:0.0} s ({2:0.00} min)", what, Now, Now / 60));
        return Now;
    }

    /// <summary>The goal's purchase, when it is one and the wallet pays for it in full.</summary>
    private IEnumerator? GoalPurchase()
    {
        if (World is not { } world || GoalMgr.Instance.Current is not { } goal || goal.World != world.worldID && goal.Kind is not (GoalKind.GymLevel or GoalKind.OpenGym or GoalKind.Income))
            return null;
        var cash = CurrencyMgr.Instance.Cash;
        var coins = CurrencyMgr.Instance.ProductCoin;
        switch (goal.Kind)
        {
            case GoalKind.BuyGun when world.nestViews.Count >= goal.Target && world.nestViews[goal.Target - 1] is { nestInfo: { } info } nest
                && info.GetUnlockCost() - info.CurCash <= cash:
                return PayAt(nest.Transform, () => info.Lv);
            case GoalKind.GunLevel when world.nestViews.Count >= goal.Target && world.nestViews[goal.Target - 1] is { nestInfo: { } info, nestUI.upgradeTr: { } pad }
                && info.IsUnlock() && info.GetUpgradeCost() - info.CurCash <= cash:
                return PayAt(pad, () => info.Lv);
            case GoalKind.MachineLevel when world.bulletMachineView is { bulletMachineUi: { IsMax: false } machine, upgradeProxy: { } pad }
                && machine.GetUpgradeCost() - machine.CurCash <= cash:
                return PayAt(pad.Transform, () => machine.Lv);
            case GoalKind.OpenWorld when world.nextTransform is { } gate && world.totalCost - world.CurCash <= cash:
                return PayAt(gate, () => LocalSave.GetInt(SceneMgr.CUR_WORLD_KEY, 0));
            case GoalKind.OpenGym or GoalKind.GymLevel:
                return StaffPurchase(world.managerAreaView, ManagerMgr.Instance.GetInfo(), BaseWindowWrapper<ManagerUpgradeWindow>.Instance,
                    goal.Kind == GoalKind.GymLevel ? (ManagerUpgradeType)goal.Target : null, coins);
            case GoalKind.OpenHiring or GoalKind.Hire:
                return StaffPurchase(world.hrAreaView, HRMgr.Instance.GetInfo(world.worldID), BaseWindowWrapper<HRUpgradeWindow>.Instance,
                    goal.Kind == GoalKind.Hire ? HRUpgradeType.Hire : null, coins);
            case GoalKind.Income:
                return CheapestPurchase();
            default:
                return null;
        }
    }

    /// <summary>The purchase the idle hint would show: the cheapest the wallet pays for in full.</summary>
    private IEnumerator? CheapestPurchase()
    {
        if (World is not { } world || PurchaseHint.Cheapest(world, PlayerMgr.Instance.GetPlayerPos()) is not { } hint)
            return null;
        if (world.hrAreaView is { } hr && Near(hr.Transform, hint))
            return StaffPurchase(hr, HRMgr.Instance.GetInfo(world.worldID), BaseWindowWrapper<HRUpgradeWindow>.Instance, Cheapest<HRUpgradeType, HRData>(HRMgr.Instance.GetInfo(world.worldID)), CurrencyMgr.Instance.ProductCoin);
        if (world.managerAreaView is { } gym && Near(gym.Transform, hint))
            return StaffPurchase(gym, ManagerMgr.Instance.GetInfo(), BaseWindowWrapper<ManagerUpgradeWindow>.Instance, Cheapest<ManagerUpgradeType, ManagerData>(ManagerMgr.Instance.GetInfo()), CurrencyMgr.Instance.ProductCoin);
        return PayAtPoint(hint.Position);
    }

    private static bool Near(Transform pad, GuideTarget hint) =>
        System.Numerics.Vector3.DistanceSquared(TutorialGuide.At(pad, null)!.Value.Position, hint.Position) < 0.01f;

    private static TType? Cheapest<TType, TData>(UpgradeAreaData<TType, TData>? area)
        where TType : struct, Enum
        where TData : BaseUpgradeData
    {
        if (area is null || !area.IsUnlock())
            return null;
        TType? best = null;
        var bestCost = double.MaxValue;
        foreach (var (type, data) in Enum.GetValues<TType>().Select(t => (t, area.GetData(t))))
        {
            if (data is null || data.IsMax())
                continue;
            var cost = data.Lv == 0 && type is HRUpgradeType.Hire ? 0 : data.curCost;
            if (cost < bestCost && cost <= CurrencyMgr.Instance.ProductCoin)
                (best, bestCost) = (type, cost);
        }
        return best;
    }

    /// <summary>Stands on the pad until what it buys has gone up, or the payments stop coming.</summary>
    private IEnumerator PayAt(Transform pad, Func<int> level) => PayAtPoint(TutorialGuide.At(pad, null)!.Value.Position, level);

    private IEnumerator PayAtPoint(System.Numerics.Vector3 point, Func<int>? level = null)
    {
        Enter(PlayStage.BuyNest);
        var before = level?.Invoke();
        var cash = CurrencyMgr.Instance.Cash;
        yield return WalkTo(point);
        var waited = Now;
        // A pad takes a share of the price every tenth of a second; once the level rises or nothing moves for a while, it is done.
        while (Failure is null && Now - waited < PAY_PATIENCE)
        {
            if (level is not null && level() != before)
                break;
            if (CurrencyMgr.Instance.Cash != cash)
                (cash, waited) = (CurrencyMgr.Instance.Cash, Now);
            yield return null;
        }
        yield return AnswerPopups();
    }

    /// <summary>Seconds on a pad without a payment after which the newcomer walks on.</summary>
    private const float PAY_PATIENCE = 1.5f;

    /// <summary>Pays a staff area open if need be, then buys the stat (when one is asked for and the coins are there) in its window.</summary>
    private IEnumerator? StaffPurchase<TType, TData>(StaffAreaView? area, UpgradeAreaData<TType, TData>? record, BaseWindow? window, TType? stat, double coins)
        where TType : struct, Enum
        where TData : BaseUpgradeData
    {
        if (area is null || record is null || window is null)
            return null;
        if (!record.IsUnlock())
            return record.GetUnlockCost() - record.CurCash <= coins ? OpenStaff(area, record, window, stat) : null;
        if (stat is not { } type || record.GetData(type) is not { } data || data.IsMax())
            return null;
        var free = data.Lv == 0 && type is HRUpgradeType.Hire;
        return free || data.curCost <= coins ? OpenStaff(area, record, window, stat) : null;
    }

    private IEnumerator OpenStaff<TType, TData>(StaffAreaView area, UpgradeAreaData<TType, TData> record, BaseWindow window, TType? stat)
        where TType : struct, Enum
        where TData : BaseUpgradeData
    {
        Enter(PlayStage.Upgrade);
        yield return OpenAt(area, window, "the " + window.WindowName);
        if (stat is { } type && record.GetData(type) is { } data)
        {
            var close = window.CloseButton;
            var row = FindRow(window, data);
            yield return Buy(window, close, row, data, type.ToString());
        }
        else if (window.CloseButton is { } close)
        {
            pilot.Tap(close);
            yield return WaitFor("the window to close", () => !window.GameObject.ActiveSelf);
        }
        // Off the pad, so that it does not open again at once.
        yield return WalkTo(Centre(World!.bulletMachineView!.collectProxy!));
    }

    private static BaseUpgradeView? FindRow(BaseWindow window, BaseUpgradeData data) => window switch
    {
        HRUpgradeWindow hr => hr.viewList.Find(v => v.data == data),
        ManagerUpgradeWindow gym => gym.viewList.Find(v => v.data == data),
        _ => null,
    };

    /// <summary>A full load to the best gun bought, then every pile with cash on it.</summary>
    private IEnumerator WorkRound()
    {
        var world = World!;
        Enter(PlayStage.PickUp);
        yield return WalkTo(Centre(world.bulletMachineView!.collectProxy!));
        yield return WaitFor("a full load", () => Carrier!.IsFull());
        if (BestGun(world) is { saleAreaView: { } sale })
        {
            Enter(PlayStage.Deliver);
            yield return WalkTo(Centre(sale));
            yield return WaitFor("the load to be dropped", () => Carrier!.IsEmpty() || sale.productList.Count >= sale.maxCount);
            yield return WaitFor("the HUD to come back", () => !CameraMgr.Instance.isStart && WindowMgr.Instance.IsOpen<BattleWindow>());
        }
        Enter(PlayStage.Collect);
        foreach (var nest in world.nestViews)
        {
            if (nest.moneyCtrl is not { moneyList.Count: > 0 } pile || nest.moneyRootGO?.GetComponent<Collider>() is not { } volume)
                continue;
            yield return WalkTo(Centre(volume));
            yield return WaitFor("the pile to be collected", () => pile.moneyList.Count == 0);
        }
        yield return AnswerPopups();
    }

    /// <summary>The gun of the highest bullet price bought.</summary>
    private static NestView? BestGun(WorldView world)
    {
        NestView? best = null;
        foreach (var nest in world.nestViews)
        {
            if (nest.nestInfo is { } info && info.IsUnlock() && (best?.nestInfo is not { } top || info.GetCash() >= top.GetCash()))
                best = nest;
        }
        return best;
    }

    /// <summary>The rating request after the second gun: a newcomer answers "later".</summary>
    private IEnumerator AnswerPopups()
    {
        if (WindowMgr.Instance.IsOpen<RateWindow>() && RateWindow.Instance?.btnNo is { } no)
        {
            yield return Pause(WINDOW_SETTLE);
            pilot.Tap(no);
            yield return WaitFor("the rating request to go", () => !RateWindow.Instance.GameObject.ActiveSelf);
        }
    }
}

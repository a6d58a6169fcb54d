using System.Collections;
using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// A scripted player for world 0: buys the first nest, carries two loads of bullets to it (stopping once in its
/// viewing spot), collects the pile, unlocks the gym and buys a capacity upgrade there, which ends the tutorial;
/// then, when <see cref="KeepPlaying"/> is set, carries and collects for ever, hiring the first worker as soon
/// as the coins for the hiring area are there. Each step is skipped when the save
/// says it is done, so a restarted game goes on where it was.
/// </summary>
public sealed partial class PlayScript : ScriptedPlayer
{
    /// <summary>Loads carried before the gym: two loads of six pay for the gym and a first upgrade.</summary>
    public const int LOADS_BEFORE_GYM = 2;

    /// <summary>From the last bullet leaving the rack to its cash lying on the pile.</summary>
    private const float LAST_SHOT_ALLOWANCE = 1.5f;

    /// <summary>Long enough for the last cash piece to reach the player.</summary>
    private const float MONEY_FLIGHT_ALLOWANCE = 2f;

    private readonly List<PlayStage> history = [PlayStage.Starting];

    public PlayStage Stage { get; private set; } = PlayStage.Starting;

    /// <summary>Every stage entered, in order, from <see cref="PlayStage.Starting"/>.</summary>
    public IReadOnlyList<PlayStage> History => history;

    public bool KeepPlaying { get; set; }

    protected override string LogName => "autoplay";

    private static WorldView? World => SceneMgr.Instance.curView;

    private static NestView? FirstNest => World is { nestViews.Count: > 0 } world ? world.nestViews[0] : null;

    private static PlayerMoveProxy? Carrier => PlayerMgr.Instance.MoveProxy;

    private static bool TutorialOver => TutorialMgr.Instance.curTutorialType >= TutorialType.Stop;

    protected override IEnumerator Run()
    {
        yield return WaitFor("the battle to start", () => FirstNest is not null && Carrier is not null
            && WindowMgr.Instance.IsOpen<BattleWindow>());
        if (FirstNest!.nestInfo is { } first && !first.IsUnlock())
        {
            Enter(PlayStage.BuyNest);
            yield return WalkTo(Centre(FirstNest));
            yield return WaitFor("nest 1 to be bought", () => first.IsUnlock());
        }
        if (!TutorialOver)
        {
            for (var load = 0; load < LOADS_BEFORE_GYM; load++)
                yield return CarryLoad();
            yield return Collect();
            yield return VisitGym();
            yield return BuyUpgrade(ManagerUpgradeType.Capacity);
        }
        Enter(PlayStage.Done);
        if (Newcomer is { } guide)
        {
            yield return PlayAsNewcomer(guide);
            yield break;
        }
        while (KeepPlaying && Failure is null)
        {
            Enter(PlayStage.FreePlay);
            if (HiringWanted())
                yield return HireFirstWorker();
            yield return CarryLoad();
            yield return Collect();
        }
    }

    /// <summary>A full load from the machine to nest 1, and a rest in its viewing spot while it fires.</summary>
    private IEnumerator CarryLoad()
    {
        Enter(PlayStage.PickUp);
        var machine = World!.bulletMachineView!;
        yield return WalkTo(Centre(machine.collectProxy!));
        yield return WaitFor("a full load", () => Carrier!.IsFull());

        Enter(PlayStage.Deliver);
        var sale = FirstNest!.saleAreaView!;
        yield return WalkTo(Centre(sale));
        yield return WaitFor("the load to be dropped", () => Carrier!.IsEmpty());

        Enter(PlayStage.Watch);
        var camera = CameraMgr.Instance;
        if (!camera.inCD && ViewingSpot(FirstNest) is { } spot)
        {
            // Stopping again asks for the view: step out of the spot and back in.
            var centre = Centre(spot);
            yield return WalkTo(centre + new Vector3(0f, 0f, -3f));
            yield return WalkTo(centre);
            yield return WaitFor("the shooting view", () => camera.isStart || sale.productList.Count == 0);
        }
        yield return WaitFor("the HUD to come back", () => !camera.isStart && WindowMgr.Instance.IsOpen<BattleWindow>());
    }

    private IEnumerator Collect()
    {
        Enter(PlayStage.Collect);
        var nest = FirstNest!;
        yield return WaitFor("every bullet to be fired", () => nest.saleAreaView!.productList.Count == 0
            && nest.moneyCtrl is { moneyList.Count: > 0 });
        // The last bullet still has to shrink away and its cash to land on the pile.
        yield return Pause(LAST_SHOT_ALLOWANCE);
        yield return WalkTo(Centre(nest.moneyRootGO!.GetComponent<Collider>()!));
        yield return WaitFor("the pile to be collected", () => nest.moneyCtrl!.moneyList.Count == 0);
        yield return Pause(MONEY_FLIGHT_ALLOWANCE);
    }

    private IEnumerator VisitGym()
    {
        Enter(PlayStage.Gym);
        yield return OpenAt(World!.managerAreaView!, BaseWindowWrapper<ManagerUpgradeWindow>.Instance!, "the manager window");
    }

    private IEnumerator BuyUpgrade(ManagerUpgradeType type)
    {
        Enter(PlayStage.Upgrade);
        var window = BaseWindowWrapper<ManagerUpgradeWindow>.Instance!;
        var row = window.viewList.Find(v => v.data?.Type == type);
        yield return Buy(window, window.btnClose, row, row?.data, type.ToString());
    }

    /// <summary>Pays the hiring area off, takes on the first worker for free and closes the window.</summary>
    private IEnumerator HireFirstWorker()
    {
        Enter(PlayStage.Hire);
        var window = BaseWindowWrapper<HRUpgradeWindow>.Instance!;
        yield return OpenAt(World!.hrAreaView!, window, "the hiring window");
        var row = window.viewList.Find(v => v.data?.Type == HRUpgradeType.Hire);
        yield return Buy(window, window.btnClose, row, row?.data, nameof(HRUpgradeType.Hire));
    }

    /// <summary>Taps the row's button, waits for the level to rise, then taps the window shut.</summary>
    private IEnumerator Buy(BaseWindow window, Button? close, BaseUpgradeView? row, BaseUpgradeData? data, string what)
    {
        if (data is null || row?.btnUpgrade is not { } button || close is null)
        {
            Fail("no " + what + " row to tap");
            yield break;
        }
        var level = data.Lv;
        pilot.Tap(button);
        yield return WaitFor(what + " to be bought", () => data.Lv > level);
        yield return Pause(WINDOW_SETTLE);
        pilot.Tap(close);
        yield return WaitFor("the window to close", () => !window.GameObject.ActiveSelf);
    }

    /// <summary>Whether the world's first worker is still to be hired and the coins for its area are there.</summary>
    private static bool HiringWanted()
    {
        if (World is not { } world || HRMgr.Instance.GetInfo(world.worldID) is not { } info || world.hrAreaView is null)
            return false;
        if (info.GetData(HRUpgradeType.Hire) is not { Lv: 0 })
            return false;
        return info.IsUnlock() || CurrencyMgr.Instance.ProductCoin >= info.GetUnlockCost() - info.CurCash;
    }

    private void Enter(PlayStage stage)
    {
        if (Failure is not null)
            return;
        Stage = stage;
        history.Add(stage);
        DevLog.Info(string.Format(CultureInfo.InvariantCulture, "autoplay: {0} at {1:0.00} s", stage, Now));
    }

    protected override void OnFailed()
    {
        Stage = PlayStage.Failed;
        history.Add(PlayStage.Failed);
    }

    private static Component? ViewingSpot(NestView nest)
    {
        if (nest.nestModel is not { } model)
            return null;
        foreach (var child in model.Transform.Children)
        {
            if (child.GameObject.CompareTag(Tags.UI_CAMERA) && child.GameObject.GetComponent<Collider>() is { } volume)
                return volume;
        }
        return null;
    }
}

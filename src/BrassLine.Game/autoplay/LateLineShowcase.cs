using System.Collections;
using System.Numerics;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// The late-game line for pictures: on the late-game save, piles of cash lie beside every gun (some full), the
/// player fills up at the machine and stops on the walkway among the guns with the stack on its back.
/// </summary>
public sealed class LateLineShowcase : ScriptedPlayer
{
    /// <summary>Bundles on each gun's pile, gun by gun: full piles among filling ones.</summary>
    private static readonly int[] PileCounts = [MoneyCtrl.MAX_COUNT, MoneyCtrl.MAX_COUNT, 90, MoneyCtrl.MAX_COUNT, 60, 120, 30, MoneyCtrl.MAX_COUNT, 45, 100];

    /// <summary>The gun the player stops beside, and how far toward the machine's side of the walkway.</summary>
    private const int STOP_NEST = 3;
    private static readonly Vector3 StopOffset = new(0f, 0f, -4.5f);

    protected override string LogName => "showcase";

    private static WorldView? World => SceneMgr.Instance.curView;

    protected override IEnumerator Run()
    {
        yield return WaitFor("the HUD", () => WindowMgr.Instance.IsOpen<BattleWindow>() && World is not null);
        StackPiles(World!);
        var carrier = PlayerMgr.Instance.MoveProxy!;
        yield return WalkTo(Centre(World!.bulletMachineView!.collectProxy!));
        yield return WaitFor("a full load", carrier.IsFull);
        yield return WalkTo(World.nestViews[STOP_NEST].Transform.Position + StopOffset);
    }

    /// <summary>
    /// Piles are not saved, so the scene lays them as the guns' shots would: each bundle worth the gun's bullet.
    /// </summary>
    private static void StackPiles(WorldView world)
    {
        for (var i = 0; i < world.nestViews.Count && i < PileCounts.Length; i++)
        {
            if (world.nestViews[i] is not { moneyCtrl: { } pile, nestInfo: { } info })
                continue;
            pile.curCoin = info.GetCash();
            for (var n = 0; n < PileCounts[i]; n++)
                pile.AddTargetCount();
        }
    }
}

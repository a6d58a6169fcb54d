using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// Recognises a step the player has already done out of order (bullets picked up before the first gun was
/// bought, say): when the current step's condition holds, it is completed the way its own event would.
/// Steps whose doing leaves no trace (collecting cash) wait for their event.
/// </summary>
public static class StepCatchUp
{
    public static void Check(WorldView world, PlayerMoveProxy? carrier)
    {
        var tutorial = TutorialMgr.Instance;
        var step = tutorial.curTutorialType;
        if (!IsDone(step, world, carrier))
            return;
        if (step == TutorialType.ToGYM)
            tutorial.ChangeTutorial(TutorialType.Stop);
        else
            tutorial.NextTutorial(step);
    }

    /// <summary>Whether what the step asks for is already so.</summary>
    public static bool IsDone(TutorialType step, WorldView world, PlayerMoveProxy? carrier) => step switch
    {
        TutorialType.UnlockNest => world.nestViews.Exists(static n => n.nestInfo?.IsUnlock() ?? false),
        TutorialType.PickUpEgg => carrier is { productList.Count: > 0 },
        TutorialType.ToSale => world.nestViews.Exists(static n => n.saleAreaView is { productList.Count: > 0 }),
        TutorialType.ToGYM => WindowMgr.Instance.IsOpen<ManagerUpgradeWindow>(),
        _ => false,
    };
}

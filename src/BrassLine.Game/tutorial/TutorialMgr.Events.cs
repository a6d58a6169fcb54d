using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// The game events the tutorial listens to, and the step each completes: the first gun bought, a bullet picked
/// up, a tick at a sale area with room, cash reaching the player, the gym's window opened. A report of an event
/// in any other step is ignored, so an event of a later step never skips ahead. Buying the fifth gun while the
/// sixth is still to buy sends the tutorial to the step of the line of guns, from any step.
/// </summary>
public sealed partial class TutorialMgr
{
    private MsgTable Messages => new()
    {
        { EconomyMsg.NestUnlock, NestUnlocked },
        { PlayerMsg.PickUp, PickedUp },
        { PlayerMsg.Drop, Dropped },
        { PlayerMsg.MoneyArrive, MoneyArrived },
        { StaffMsg.ManagerAreaOpen, GymOpened },
    };

    private void NestUnlocked()
    {
        var step = (TutorialType)TutorialID;
        if (step == TutorialType.UnlockNest)
            NextTutorial(TutorialType.UnlockNest);
        else if (SceneMgr.Instance.curView is { nestViews.Count: >= 7 } view
                 && view.nestViews[5].nestInfo is { } fifth && !fifth.IsLock()
                 && view.nestViews[6].nestInfo is { } sixth && sixth.IsLock())
            ChangeTutorial(TutorialType.NestLine);
        else if (step == TutorialType.NestLine)
            NextTutorial(TutorialType.NestLine);
    }

    private void PickedUp() => Complete(TutorialType.PickUpEgg);

    private void Dropped() => Complete(TutorialType.ToSale);

    private void MoneyArrived() => Complete(TutorialType.ColletMoney);

    /// <summary>The gym's step ends the tutorial's run of steps: the line of guns comes later, with the fifth gun.</summary>
    private void GymOpened()
    {
        if (curTutorialType == TutorialType.ToGYM)
            ChangeTutorial(TutorialType.Stop);
    }

    private void Complete(TutorialType step)
    {
        if (curTutorialType == step)
            NextTutorial(step);
    }
}

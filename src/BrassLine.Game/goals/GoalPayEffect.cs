using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Goals;

/// <summary>A paid goal on the HUD: coins fly from the goal's line to the balances, a chime, and a toast with the cash.</summary>
public sealed class GoalPayEffect : IGoalEffect
{
    public const float RADIUS = 0.5f;

    public void Paid(GoalRow row, double cash, double coins)
    {
        SoundMgr.Play(SoundNames.GOAL_DONE);
        HudToast.Show(Texts.Format(GoalTexts.DONE, AcNumMgr.ACNum(cash, false, 3)));
        if (BattleWindow.Instance?.Transform.Find("Root/" + GuideView.GUIDE_PATH + "/" + GuideView.PROMPT_CHILD) is not { } line)
            return;
        if (cash > 0)
            RewardCoins.FlyToCash(line.Position, RADIUS);
        if (coins > 0)
            RewardCoins.FlyToProductCoin(line.Position, RADIUS);
    }
}

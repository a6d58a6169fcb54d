using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Input;

namespace BrassLine.Game.Ui;

/// <summary>The HUD's two timers (the next fly reward and the end of the interstitial protection) and its income line.</summary>
public sealed partial class BattleWindow
{

    protected override void Update()
    {
        // F brings the next fly reward at once, or hurries in the one on its way.
        if (KeyInput.WasPressed(Key.F))
        {
            if (flyReward is { inFly: true })
                flyReward.SpeedIn();
            else
                curShowFlyTime = maxShowFlyTime;
        }
        RefreshIncome();
        KeepClear();
        if (flyReward is { inFly: false })
        {
            curShowFlyTime += Time.DeltaTime;
            if (curShowFlyTime >= maxShowFlyTime)
            {
                curShowFlyTime = 0f;
                flyReward.Show();
            }
        }
        if (ADProtect)
        {
            adTime += Time.DeltaTime;
            if (adTime >= AD_PROTECT_TIME)
                ADProtect = false;
        }
    }
}

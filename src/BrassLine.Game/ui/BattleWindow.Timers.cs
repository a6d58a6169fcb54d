using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.Player;

namespace BrassLine.Game.Ui;

/// <summary>
/// The HUD's two timers (the next fly reward and the end of the interstitial protection), its income line, and
/// the resting joystick's place off the pads.
/// </summary>
public sealed partial class BattleWindow
{
    private readonly PadBoxes padBoxes = new();
    private readonly List<UiRect> restAvoid = [];

    /// <summary>Where the widgets stand over the world, taken each frame before the camera follows.</summary>
    public HudCover cover { get; } = new();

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
        cover.Refresh(this);
        // Judged in the follow view only: a shot's view would move it for nothing.
        if (!fingerDown && joystick is not null && CameraMgr.Instance.InFollowView)
        {
            padBoxes.Refresh();
            restAvoid.Clear();
            restAvoid.AddRange(padBoxes.Boxes);
            restAvoid.AddRange(cover.Rects);
            joystick.Rest(restAvoid);
        }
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

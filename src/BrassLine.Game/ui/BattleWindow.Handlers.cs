using BrassLine.Engine.UI.Events;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;

namespace BrassLine.Game.Ui;

/// <summary>What the HUD does with touches, buttons and messages.</summary>
public sealed partial class BattleWindow
{
    /// <summary>The boost button hides while the income boost runs.</summary>
    public void OnBoostBtn(bool open) => btnIncomeBoost?.GameObject.SetActive(!open);

    public void OnIncomeBoostClick() => BaseWindowWrapper<FlyRewardWindow>.Instance?.OpenWindow(FlyRewardType.Boost, 0);

    public void OnSpinClick() => WindowMgr.Instance.OpenWindow<SpinWindow>();

    public void OnPointDown(PointerEventData eventData)
    {
        if (joystick is not null)
            ctrlDir = joystick.CtrlDown(eventData);
        fingerDown = true;
        PlayerMsg.CtrlDown.Post(eventData);
    }

    public void OnPointUp(PointerEventData eventData)
    {
        if (joystick is not null)
            ctrlDir = joystick.CtrlUp();
        fingerDown = false;
        // OnClose posts this message without event data, so listeners cannot count on having it.
        PlayerMsg.CtrlUp.Post(eventData);
    }

    /// <summary>Drags go straight to the player, not over the bus.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (joystick is not null)
            ctrlDir = joystick.CtrlDrag(eventData);
        // With no joystick found, this passes on the last ctrlDir unchanged.
        PlayerMgr.Instance.OnCtrlDrag(ctrlDir);
    }
}

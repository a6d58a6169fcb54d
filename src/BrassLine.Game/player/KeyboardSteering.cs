using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Player;

/// <summary>
/// Desktop controls. WASD and the arrow keys steer the way a finger on the HUD's control area does: the first
/// key pressed is a touch and its first drag, every change of keys a new drag, releasing the last key lifts the
/// finger. Diagonals are as long as straight lines. A gamepad steers the same way (<see cref="PadSteering"/>) while
/// no key does. Keys and a finger on the HUD share the stick: whichever is let go last stops the player. Esc is the
/// back key (<see cref="BackAction"/>), and with no pop-up to take it brings up the pause menu; M mutes or unmutes
/// everything and says so; Enter and Space press the focused button of the pop-up on top.
/// </summary>
public sealed class KeyboardSteering : Component
{
    private bool steering;
    private Vector2 lastDir;

    /// <summary>Whether the keys are holding the stick now.</summary>
    public bool IsSteering => steering;

    protected override void Update()
    {
        if (KeyInput.WasPressed(Key.Escape))
            Escape();
        if (KeyInput.WasPressed(Key.M))
        {
            SettingMgr.Instance.ToggleMuteAll();
            var muted = SettingMgr.Instance.muteAll;
            HudToast.Show(Texts.Get(muted ? FeedbackTexts.SOUND_OFF : FeedbackTexts.SOUND_ON), replaces: Texts.Get(muted ? FeedbackTexts.SOUND_ON : FeedbackTexts.SOUND_OFF));
        }
        if (KeyInput.WasPressed(Key.Enter) || KeyInput.WasPressed(Key.Space))
            PadNavigator.PressFocused();
        Steer();
    }

    /// <summary>The stick the held keys make: up is W or the up arrow, right is D or the right arrow.</summary>
    public static Vector2 KeyDirection()
    {
        var dir = new Vector2(
            Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left),
            Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));
        return dir == Vector2.Zero ? dir : Vector2.Normalize(dir);
    }

    private void Steer()
    {
        // The keys steer only while the HUD is there to take a finger (its closing already stopped the player) and
        // the game is not paused.
        var hud = WindowMgr.Instance.IsOpen<BattleWindow>();
        var keys = AnyKeyHeld();
        var dir = keys ? KeyDirection() : PadSteering.Direction();
        var held = (keys || dir != Vector2.Zero) && hud && !PauseMgr.Instance.isPaused;
        if (!held)
        {
            if (steering && hud)
                HandBack();
            steering = false;
            return;
        }
        if (!steering)
        {
            steering = true;
            PlayerMsg.CtrlDown.Post();
            lastDir = dir;
            PlayerMgr.Instance.OnCtrlDrag(dir);
            return;
        }
        // A finger lifted from the HUD stops the player; keys still held take the stick again.
        if (dir == lastDir && PlayerMgr.Instance.ItemInfo?.PlayerState != PlayerState.Idle)
            return;
        lastDir = dir;
        PlayerMgr.Instance.OnCtrlDrag(dir);
    }

    /// <summary>The last key let go: a finger still dragging on the HUD takes the stick back, else the player stops.</summary>
    private static void HandBack()
    {
        if (BattleWindow.Instance is { fingerDown: true } hud && hud.ctrlDir != Vector2.Zero)
            PlayerMgr.Instance.OnCtrlDrag(hud.ctrlDir);
        else
            PlayerMsg.CtrlUp.Post();
    }

    private static bool AnyKeyHeld() =>
        KeyInput.IsDown(Key.W) || KeyInput.IsDown(Key.A) || KeyInput.IsDown(Key.S) || KeyInput.IsDown(Key.D)
        || KeyInput.IsDown(Key.Up) || KeyInput.IsDown(Key.Left) || KeyInput.IsDown(Key.Down) || KeyInput.IsDown(Key.Right);

    private static float Axis(Key letter, Key arrow) => KeyInput.IsDown(letter) || KeyInput.IsDown(arrow) ? 1f : 0f;

    private static void Escape()
    {
        if (!BackAction.Press())
            PauseWindow.OpenPause();
    }
}

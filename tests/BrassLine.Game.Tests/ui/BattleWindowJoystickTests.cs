/*
 * Checks the HUD's joystick from raw pointer events to the player's state. A press only moves the
 * joystick under the finger, a drag sets the direction and starts the run, and a release or the
 * closing of the HUD stops it. All touches go through UiSystem as pointer 0, converted from screen
 * to window coordinates.
 */
using System.Numerics;
using BrassLine.Engine.UI;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

public sealed class BattleWindowJoystickTests : HudTestBase
{
    // An empty spot of the control area, in screen pixels (the knob is 110 wide).
    private static readonly Vector2 Touch = new(375f, 420f);

    private static PlayerMgr Player => PlayerMgr.Instance;

    private static void Press(Vector2 screen) => UiSystem.Current.PointerDown(0, UiSystem.Current.ScreenToWindow(screen));

    private static void Move(Vector2 screen) => UiSystem.Current.PointerMove(0, UiSystem.Current.ScreenToWindow(screen));

    private static void Release(Vector2 screen) => UiSystem.Current.PointerUp(0, UiSystem.Current.ScreenToWindow(screen));

    /// <summary>
    /// The direction is the drag divided by 110 pixels and capped at length 1. So 55 up gives 0.5,
    /// 220 to the right is cut to 1, and (-66, -88), which is 110 long, gives (-0.6, -0.8).
    /// </summary>
    [Theory]
    [InlineData(0f, 55f, 0f, 0.5f)]
    [InlineData(220f, 0f, 1f, 0f)]
    [InlineData(-66f, -88f, -0.6f, -0.8f)]
    public void A_touch_only_places_the_joystick_and_the_first_drag_starts_the_run_in_its_direction(float dx, float dy, float x, float y)
    {
        StartHud();
        var rest = Hud.joystick!.rectTr!.AnchoredPosition;

        Press(Touch);
        // Holding still for ten frames must not start a run; the joystick's centre has merely
        // moved to the touch.
        Step(10);
        Assert.Equal(PlayerState.Idle, Player.ItemInfo!.PlayerState);
        Assert.Equal(UiSystem.Current.ScreenToCanvas(Touch), new Vector2(Hud.joystick.Transform.LocalPosition.X, Hud.joystick.Transform.LocalPosition.Y));

        Move(Touch + new Vector2(dx, dy));
        Step();
        Assert.Equal(PlayerState.Run, Player.ItemInfo.PlayerState);
        Assert.Equal(x, Player.ctrlDir.X, 4);
        Assert.Equal(y, Player.ctrlDir.Y, 4);
        Assert.Equal(Player.ctrlDir, Hud.ctrlDir);

        Release(Touch + new Vector2(dx, dy));
        Step();
        Assert.Equal(PlayerState.Idle, Player.ItemInfo.PlayerState);
        Assert.Equal(rest, Hud.joystick.rectTr.AnchoredPosition);
        Assert.Equal(Vector2.Zero, Hud.ctrlDir);
    }

    [Fact]
    public void Closing_the_hud_under_a_finger_stops_the_player()
    {
        StartHud();
        Press(Touch);
        Move(Touch + new Vector2(0f, 80f));
        Step();
        Assert.Equal(PlayerState.Run, Player.ItemInfo!.PlayerState);

        // The finger is never lifted and no frame runs before the checks, so closing the window
        // must itself reset the direction and the player.
        WindowMgr.Instance.CloseWindow<BattleWindow>();

        Assert.Equal(PlayerState.Idle, Player.ItemInfo.PlayerState);
        Assert.Equal(Vector2.Zero, Hud.ctrlDir);
    }

    [Fact]
    public void Touches_on_the_buttons_do_not_reach_the_joystick()
    {
        StartHud();
        var rest = Hud.joystick!.rectTr!.AnchoredPosition;

        // The resting place is the telling sign here: a touch that reached the control area would
        // have moved the joystick to the button.
        Tap(Hud.btnSpin!);

        Assert.Equal(rest, Hud.joystick.rectTr.AnchoredPosition);
        Assert.Equal(PlayerState.Idle, Player.ItemInfo!.PlayerState);
    }
}

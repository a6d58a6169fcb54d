/*
 * Sends key and pointer events to the UI system and checks the direction in PlayerMgr's ctrlDir,
 * the player's state and the CtrlDown and CtrlUp messages that KeyboardSteering causes. The
 * constructor starts the game and waits for the BattleWindow before it adds the component, so a
 * test begins with the HUD open. Each test then changes the input, steps frames and asserts. The
 * later tests overlap keys with a finger's drag or with windows, to fix which input holds the
 * stick and when the run ends.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Player;

/// <summary>WASD and the arrows steer like a finger on the control area; Esc closes the pop-up on top.</summary>
public sealed class KeyboardSteeringTests : GameTestBase
{
    private readonly KeyboardSteering _keys;

    public KeyboardSteeringTests()
    {
        StartGame();
        // Steering needs the HUD: with the BattleWindow closed, held keys leave the player idle,
        // so the tests must not begin before it is open.
        StepUntil(() => WindowMgr.Instance.IsOpen<BattleWindow>());
        _keys = new GameObject("keys").AddComponent<KeyboardSteering>();
    }

    private static UiSystem Ui => UiSystem.Current;

    private static PlayerState State => PlayerMgr.Instance.ItemInfo!.PlayerState;

    /// <summary>
    /// Each row holds the keys and the expected stick, x to the right and y up, at length one. W
    /// and D add up to (1, 1), which scaled by its length of 1.414 gives 0.7071 each. S and Down
    /// count once between them: counted twice, S, Down and A would make (-1, -2) and a steeper
    /// direction than the row expects.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.Up, Key.Left }, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.S, Key.Down, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)] // opposite keys cancel: running on the spot, as a drag back to the touch point
    public void Held_keys_make_the_stick(Key[] held, float x, float y)
    {
        var bus = new BusRecorder(SendType.CtrlDown, SendType.CtrlUp);
        foreach (var key in held)
            Ui.KeyDown(key);
        // The second frame shows that keys that stay down do not begin the run again: CtrlDown is
        // still counted once.
        Step(2);

        Assert.Equal(new Vector2(x, y), PlayerMgr.Instance.ctrlDir);
        // This holds for W with S too: the stick is zero, yet the run has begun.
        Assert.Equal(PlayerState.Run, State);
        Assert.Equal(1, bus.Count(SendType.CtrlDown));
        Assert.Equal(0, bus.Count(SendType.CtrlUp));
    }

    [Fact]
    public void The_stick_follows_the_keys_and_letting_go_of_the_last_key_stops_the_player()
    {
        var bus = new BusRecorder(SendType.CtrlDown, SendType.CtrlUp);
        var start = PlayerMgr.Instance.GetPlayerPos();
        Ui.KeyDown(Key.W);
        StepSeconds(0.5f);
        var walked = PlayerMgr.Instance.GetPlayerPos() - start;
        // Half a second at the base speed of 6 units a second makes about 3 units, so 2.5 leaves
        // room for a late first frame.
        Assert.True(walked.X > 2.5f && MathF.Abs(walked.Z) < 0.01f, $"W walks along +x, not {walked}");

        // D goes down before W comes up, so some key is held throughout. The change of direction
        // must therefore pass without a CtrlUp, and the whole walk counts one CtrlDown and one
        // CtrlUp.
        Ui.KeyDown(Key.D);
        Step();
        Ui.KeyUp(Key.W);
        Step();
        Assert.Equal(new Vector2(1f, 0f), PlayerMgr.Instance.ctrlDir);
        Ui.KeyUp(Key.D);
        Step();

        Assert.Equal(PlayerState.Idle, State);
        Assert.False(_keys.IsSteering);
        Assert.Equal(1, bus.Count(SendType.CtrlDown));
        Assert.Equal(1, bus.Count(SendType.CtrlUp));
    }

    [Fact]
    public void Keys_do_not_steer_while_the_hud_is_away()
    {
        WindowMgr.Instance.CloseWindow<BattleWindow>();
        // The key goes down while the HUD is closed and stays down. Once the window is open again
        // the run must start from the held key, without a new press.
        Ui.KeyDown(Key.A);
        Step(2);
        Assert.Equal(PlayerState.Idle, State);

        WindowMgr.Instance.OpenWindow<BattleWindow>();
        Step(2);
        Assert.Equal(PlayerState.Run, State);
        Assert.Equal(new Vector2(-1f, 0f), PlayerMgr.Instance.ctrlDir);
    }

    [Fact]
    public void Escape_closes_the_popup_on_top_and_never_the_hud()
    {
        // With no pop-up open, Escape has nothing to close and must leave the HUD alone.
        Ui.KeyDown(Key.Escape);
        Ui.KeyUp(Key.Escape);
        Step();
        Assert.True(WindowMgr.Instance.IsOpen<BattleWindow>());

        WindowMgr.Instance.OpenWindow<ManagerUpgradeWindow>();
        // Opened last, this window lies on top, so one press closes it and leaves the
        // ManagerUpgradeWindow beneath it open.
        WindowMgr.Instance.OpenWindow<HRUpgradeWindow>();
        Step();
        Ui.KeyDown(Key.Escape);
        Ui.KeyUp(Key.Escape);
        Step();

        Assert.False(WindowMgr.Instance.IsOpen<HRUpgradeWindow>());
        Assert.True(WindowMgr.Instance.IsOpen<ManagerUpgradeWindow>());
        Assert.True(WindowMgr.Instance.IsOpen<BattleWindow>());
    }

    // An empty spot of the control area, in screen pixels.
    private static readonly Vector2 Touch = new(375f, 420f);

    /// <summary>
    /// Applies a pointer call to finger 0, turning the screen position into the window coordinates
    /// that the UI system's pointer methods take.
    /// </summary>
    private static void Finger(Action<int, Vector2> change, Vector2 screen) => change(0, Ui.ScreenToWindow(screen));

    [Fact]
    public void A_finger_lifted_while_keys_are_held_leaves_the_keys_steering()
    {
        Ui.KeyDown(Key.W);
        Step();
        Finger(Ui.PointerDown, Touch);
        // The newer input takes the stick: the drag to the right replaces W's (0, 1) although W is
        // still down.
        Finger(Ui.PointerMove, Touch + new Vector2(220f, 0f));
        Step();
        Assert.Equal(new Vector2(1f, 0f), PlayerMgr.Instance.ctrlDir);

        // Lifting the finger must not end the run while W is held; the stick goes back to W's
        // direction.
        Finger(Ui.PointerUp, Touch + new Vector2(220f, 0f));
        Step();
        Assert.Equal(PlayerState.Run, State);
        Assert.Equal(new Vector2(0f, 1f), PlayerMgr.Instance.ctrlDir);

        Ui.KeyUp(Key.W);
        Step();
        Assert.Equal(PlayerState.Idle, State);
    }

    [Fact]
    public void Keys_let_go_while_a_finger_drags_hand_the_stick_back_to_the_finger()
    {
        Finger(Ui.PointerDown, Touch);
        // A negative y offset pulls the stick down, to (0, -1), so screen y grows upwards here as
        // the stick's does.
        Finger(Ui.PointerMove, Touch + new Vector2(0f, -220f));
        Step();
        Ui.KeyDown(Key.D);
        Step();
        Assert.Equal(new Vector2(1f, 0f), PlayerMgr.Instance.ctrlDir);

        // The finger has not moved since D went down, so its earlier direction has to come back
        // without a new move event.
        Ui.KeyUp(Key.D);
        Step(2);
        Assert.Equal(PlayerState.Run, State);
        Assert.Equal(new Vector2(0f, -1f), PlayerMgr.Instance.ctrlDir);

        Finger(Ui.PointerUp, Touch + new Vector2(0f, -220f));
        Step();
        Assert.Equal(PlayerState.Idle, State);
    }

    [Fact]
    public void Escape_during_a_drag_pays_the_break_once_and_the_lifted_finger_stops_the_player()
    {
        NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Unlock();
        Finger(Ui.PointerDown, Touch);
        Finger(Ui.PointerMove, Touch + new Vector2(0f, 80f));
        Step();
        WindowMgr.Instance.OpenWindow<RestWindow>();
        StepSeconds(0.5f);

        // Escape goes down twice, one frame apart. The second press must not pay again: 400 and
        // one reward of 165 make 565, where a second reward would make 730.
        Ui.KeyDown(Key.Escape);
        Step();
        Ui.KeyUp(Key.Escape);
        Ui.KeyDown(Key.Escape);
        Step();
        Assert.False(WindowMgr.Instance.IsOpen<RestWindow>());
        Assert.Equal(400 + 165, CurrencyMgr.Instance.Cash, 1e-3);
        // The finger is still down under the closed window, so the run goes on until it lifts.
        Assert.Equal(PlayerState.Run, State);

        Finger(Ui.PointerUp, Touch + new Vector2(0f, 80f));
        Step();
        Assert.Equal(PlayerState.Idle, State);
    }
}

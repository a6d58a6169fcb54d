/*
 * Hands gamepad readings to the UI system and checks the two components that act on them:
 * KeyboardSteering, which moves the player, and PadNavigator, which keeps the focused button. The
 * constructor starts the HUD and adds both. Hold replaces the pad's whole state, and Press makes a
 * press and release out of two such states with a frame after each. With a pop-up open the d-pad
 * moves the focus instead of the player. The longer tests list named steps that scene.Run carries
 * out in order, so objects they share are assigned inside a step.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.App;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Economy;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Playthrough;

/// <summary>A gamepad through the engine's input layer: the stick and d-pad steer like WASD, the pad moves between a window's buttons.</summary>
public sealed class GamepadTests : HudTestBase
{
    /// <summary>
    /// A pad that is plugged in but untouched, from which Hold builds its readings.
    /// </summary>
    private static readonly GamepadReading Connected = new(true, "Test pad", Vector2.Zero, 0u);

    private readonly PadNavigator _navigator;

    public GamepadTests()
    {
        StartHud();
        new GameObject("keys").AddComponent<KeyboardSteering>();
        _navigator = new GameObject("pad").AddComponent<PadNavigator>();
    }

    private static PlayerState State => PlayerMgr.Instance.ItemInfo!.PlayerState;

    /// <summary>
    /// Builds the reading afresh on each call, so whatever is not passed counts as let go.
    /// Hold(Vector2.Zero) therefore releases everything while the pad stays plugged in. The caller
    /// has to step a frame for the components to act on it.
    /// </summary>
    private static void Hold(Vector2 stick, params PadButton[] held)
    {
        var reading = Connected with { LeftStick = stick };
        foreach (var button in held)
            reading = reading.With(button);
        UiSystem.Current.SetGamepad(reading);
    }

    /// <summary>A press of <paramref name="button"/>: down for one frame, then up.</summary>
    private void Press(PadButton button)
    {
        Hold(Vector2.Zero, button);
        // The press needs a frame of its own before the release, and the release one too, or two
        // presses in a row would look like one long one.
        Step();
        Hold(Vector2.Zero);
        Step();
    }

    /// <summary>
    /// Tilt up to 0.2 is ignored and the rest is stretched to 0..1 as (tilt - 0.2) / 0.8, so 0.6
    /// gives 0.5. The length counts, not each axis: (0.3, -0.4) is 0.5 long, which gives 0.375
    /// along (0.6, -0.8), or (0.225, -0.3). The corner (-0.9, 0.9) is longer than 1 and is held to
    /// length 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.19f, 0f, 0f)]
    [InlineData(-0.2f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0.3f, -0.4f, 0.225f, -0.3f)]
    [InlineData(-0.9f, 0.9f, -0.70710677f, 0.70710677f)]
    public void The_stick_past_its_dead_zone_steers_by_its_tilt(float x, float y, float dirX, float dirY)
    {
        var bus = new BusRecorder(SendType.CtrlDown, SendType.CtrlUp);

        Hold(new Vector2(x, y));
        Step(2);

        var moving = dirX != 0f || dirY != 0f;
        Assert.Equal(moving ? PlayerState.Run : PlayerState.Idle, State);
        Assert.Equal(dirX, PlayerMgr.Instance.ctrlDir.X, 4);
        Assert.Equal(dirY, PlayerMgr.Instance.ctrlDir.Y, 4);
        // Inside the dead zone no run may begin at all, so not even one CtrlDown is sent.
        Assert.Equal(moving ? 1 : 0, bus.Count(SendType.CtrlDown));
    }

    [Fact]
    public void A_light_push_walks_slower_than_a_full_one()
    {
        // Measures the way along x in half a second, then lets go and steps once, so that the next
        // measurement starts from a standing player.
        float Walked(float tilt)
        {
            var start = PlayerMgr.Instance.GetPlayerPos();
            Hold(new Vector2(0f, tilt));
            StepSeconds(0.5f);
            Hold(Vector2.Zero);
            Step();
            return (PlayerMgr.Instance.GetPlayerPos() - start).X;
        }

        var half = Walked(0.6f);
        var full = Walked(1f);

        Assert.True(full > 2.5f, $"a full push walks along +x: {full}");
        // A tilt of 0.6 makes a direction 0.5 long, so the player covers half of a full push's
        // way, compared to one decimal.
        Assert.Equal(0.5f, half / full, 1);
    }

    [Fact]
    public void The_dpad_steers_without_a_popup_and_letting_go_or_pulling_the_pad_out_stops_the_player()
    {
        var scene = NewScene();
        // Filled in by the first step, so that it records from just before the first run.
        BusRecorder bus = null!;
        scene.AddStep("hold the d-pad up and right", () =>
        {
            bus = new BusRecorder(SendType.CtrlDown, SendType.CtrlUp);
            Hold(Vector2.Zero, PadButton.DPadUp, PadButton.DPadRight);
            Step(2);
        });
        scene.AddAssert("the player runs diagonally", () =>
        {
            Assert.Equal(PlayerState.Run, State);
            // Two d-pad buttons give a direction of length 1, as W with D does, so the diagonal is
            // no faster.
            Assert.Equal(new Vector2(0.70710677f, 0.70710677f), PlayerMgr.Instance.ctrlDir);
        });
        scene.AddStep("let go", () =>
        {
            Hold(Vector2.Zero);
            Step();
        });
        scene.AddAssert("the player stops", () => Assert.Equal(PlayerState.Idle, State));
        scene.AddStep("push the stick", () =>
        {
            Hold(new Vector2(1f, 0f));
            Step();
        });
        scene.AddAssert("the player runs", () => Assert.Equal(PlayerState.Run, State));
        scene.AddStep("pull the pad out", () =>
        {
            // Here the pad itself is gone, not just its stick centred; the run must end although
            // no release was read.
            UiSystem.Current.SetGamepad(GamepadReading.None);
            Step();
        });
        scene.AddAssert("the player stops, each run having begun and ended once", () =>
        {
            Assert.Equal(PlayerState.Idle, State);
            // The two runs so far are the d-pad's and the stick's. The count comes before the pad
            // is plugged in again and a third run begins.
            Assert.Equal((2, 2), (bus.Count(SendType.CtrlDown), bus.Count(SendType.CtrlUp)));
        });
        scene.AddStep("plug it in again and push the stick", () =>
        {
            Hold(new Vector2(-1f, 0f));
            Step();
        });
        scene.AddAssert("it steers again", () => Assert.Equal(PlayerState.Run, State));
        scene.Run();
    }

    [Fact]
    public void A_popup_gives_its_main_button_the_focus_the_dpad_moves_it_and_a_presses_it()
    {
        var scene = NewScene();
        SpinWindow spin = null!;
        scene.AddStep("open the wheel", () =>
        {
            // Plugs the pad in before the window opens, since focus is held only while a pad is
            // there.
            Hold(Vector2.Zero);
            WindowMgr.Instance.OpenWindow<SpinWindow>();
            StepSeconds(0.5f);
            // Read after the window has opened and kept for the later steps, which compare its
            // buttons by reference.
            spin = SpinWindow.Instance!;
        });
        scene.AddAssert("its spin button has the focus", () => Assert.Same(spin.btnSpin, _navigator.Focused));
        scene.AddStep("press up", () => Press(PadButton.DPadUp));
        // The same button steers without a pop-up; here it may only move the focus.
        scene.AddAssert("the close button has the focus and the player stands still", () =>
        {
            Assert.Same(spin.btnClose, _navigator.Focused);
            Assert.Equal(PlayerState.Idle, State);
        });
        scene.AddStep("press down", () => Press(PadButton.DPadDown));
        scene.AddAssert("the spin button has the focus", () => Assert.Same(spin.btnSpin, _navigator.Focused));
        // Nothing lies further down: round to the next in reading order, the close button at the top.
        scene.AddStep("press down again", () => Press(PadButton.DPadDown));
        scene.AddAssert("the focus goes round to the close button", () => Assert.Same(spin.btnClose, _navigator.Focused));
        // The close button has the focus from the step before, so A closes the wheel.
        scene.AddStep("press A", () =>
        {
            Press(PadButton.A);
            StepSeconds(0.5f);
        });
        scene.AddAssert("the wheel closed and nothing has the focus", () =>
        {
            Assert.False(spin.hasOpen);
            // With the pop-up gone the focus does not fall to a HUD button by itself; that takes a
            // shoulder button.
            Assert.Null(_navigator.Focused);
        });
        scene.Run();
    }

    [Fact]
    public void The_shoulders_give_the_huds_buttons_the_focus_and_the_frame_shows_it_while_a_pad_is_there()
    {
        var scene = NewScene();
        scene.AddStep("plug a pad in", () =>
        {
            Hold(Vector2.Zero);
            Step();
        });
        // Plugging a pad in gives nothing the focus while only the HUD is open, which leaves the
        // d-pad free to steer.
        scene.AddAssert("nothing has the focus", () => Assert.Null(_navigator.Focused));
        scene.AddStep("press RB", () => Press(PadButton.RightShoulder));
        scene.AddAssert("the income boost button has the focus", () => Assert.Same(Hud.btnIncomeBoost, _navigator.Focused));
        scene.AddStep("press RB again", () => Press(PadButton.RightShoulder));
        scene.AddAssert("the wheel's button has the focus and a frame larger than the button shows it", () =>
        {
            Assert.Same(Hud.btnSpin, _navigator.Focused);
            // The frame is a child of the focused button, found by its name. It has to be wider
            // than the button to show around it.
            var frame = Hud.btnSpin!.Transform.Find("PadFocus")!;
            Assert.True(frame.GameObject.ActiveInHierarchy);
            Assert.True(frame.GameObject.GetComponent<RectTransform>()!.ScreenRect.Width > Hud.btnSpin.GameObject.GetComponent<RectTransform>()!.ScreenRect.Width);
        });
        scene.AddStep("press A", () =>
        {
            Press(PadButton.A);
            StepSeconds(0.5f);
        });
        // Opening the pop-up takes the focus away from the HUD button that opened it.
        scene.AddAssert("the wheel opened with the focus on its spin button", () =>
        {
            Assert.True(SpinWindow.Instance!.hasOpen);
            Assert.Same(SpinWindow.Instance.btnSpin, _navigator.Focused);
        });
        scene.AddStep("pull the pad out", () =>
        {
            UiSystem.Current.SetGamepad(GamepadReading.None);
            Step();
        });
        // The focus has been on buttons of both the HUD and the wheel, so both are searched for a
        // leftover frame.
        scene.AddAssert("nothing has the focus and no focus frame is left", () =>
        {
            Assert.Null(_navigator.Focused);
            Assert.DoesNotContain(Hud.GameObject.GetComponentsInChildren<RectTransform>(), r => r.GameObject.Name == "PadFocus");
            Assert.False(SpinWindow.Instance!.GameObject.GetComponentsInChildren<RectTransform>().Exists(r => r.GameObject.Name == "PadFocus"));
        });
        scene.Run();
    }

    [Fact]
    public void B_closes_the_popup_on_top_as_esc_does_and_never_the_hud()
    {
        var scene = NewScene();
        scene.AddStep("open the wheel", () =>
        {
            WindowMgr.Instance.OpenWindow<SpinWindow>();
            StepSeconds(0.5f);
        });
        scene.AddStep("press B", () =>
        {
            Press(PadButton.B);
            StepSeconds(0.5f);
        });
        scene.AddAssert("the wheel closed", () => Assert.False(SpinWindow.Instance!.hasOpen));
        // The wheel is already closed, so this press finds no pop-up, and the HUD must not be
        // taken for one.
        scene.AddStep("press B again", () => Press(PadButton.B));
        scene.AddAssert("the HUD stays", () => Assert.True(Hud.hasOpen));
        scene.Run();
    }
}

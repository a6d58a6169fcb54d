/*
 * Checks how gamepad readings turn into button state, edges, stick values and an Escape key press.
 * SetGamepad only stores a reading; Step applies it by comparing it with the state before, so each
 * test sets a reading, steps, then looks. With no new reading the last one stays in force, which
 * is how a held button is tested.
 */
using System.Numerics;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;

namespace BrassLine.Engine.Tests.UI;

public sealed class GamepadInputTests
{
    /// <summary>
    /// A connected pad with nothing held and the stick at rest. With returns a changed copy, so
    /// tests can share this value.
    /// </summary>
    private static readonly GamepadReading Pad = new(true, "Test pad", Vector2.Zero, 0u);

    /// <summary>
    /// Down is the current state; Pressed and Released are true only for the step in which that
    /// state changed.
    /// </summary>
    private static (bool Down, bool Pressed, bool Released) Edges(PadButton button) =>
        (GamepadInput.IsDown(button), UiSystem.Current.Gamepad.WasPressed(button), UiSystem.Current.Gamepad.WasReleased(button));

    [Fact]
    public void Buttons_go_down_stay_down_and_come_up_one_input_step_after_each_reading()
    {
        using var bed = new UiTestBed();
        bed.Ui.SetGamepad(Pad.With(PadButton.A));
        Assert.False(GamepadInput.IsDown(PadButton.A));

        bed.Step();
        Assert.Equal((true, true, false), Edges(PadButton.A));
        Assert.True(GamepadInput.IsConnected);
        Assert.True(bed.Ui.Gamepad.ConnectionChanged);

        bed.Step();
        Assert.Equal((true, false, false), Edges(PadButton.A));
        Assert.False(bed.Ui.Gamepad.ConnectionChanged);

        // This reading starts again from the empty pad, so A is missing from it. One step then
        // reports A released and X pressed together.
        bed.Ui.SetGamepad(Pad.With(PadButton.X));
        bed.Step();
        Assert.Equal((false, false, true), Edges(PadButton.A));
        Assert.Equal((true, true, false), Edges(PadButton.X));
    }

    [Fact]
    public void A_pad_that_goes_away_lets_go_of_everything_and_one_that_comes_back_starts_afresh()
    {
        using var bed = new UiTestBed();
        bed.Ui.SetGamepad(Pad.With(PadButton.DPadUp).With(PadButton.RightShoulder) with { LeftStick = new Vector2(0.5f, 0.5f) });
        bed.Step();

        // The reading claims every button and a pushed stick but is not connected, so the checks
        // show that a missing pad's data is ignored and held buttons are released.
        bed.Ui.SetGamepad(GamepadReading.None with { HeldMask = ~0u, LeftStick = Vector2.One });
        bed.Step();

        Assert.False(GamepadInput.IsConnected);
        Assert.True(bed.Ui.Gamepad.ConnectionChanged);
        Assert.Equal(Vector2.Zero, GamepadInput.LeftStick);
        Assert.Equal((false, false, true), Edges(PadButton.DPadUp));
        Assert.Equal((false, false, true), Edges(PadButton.RightShoulder));

        bed.Ui.SetGamepad(Pad.With(PadButton.DPadUp));
        bed.Step();
        // The button was held before the pad went away, yet it counts as a new press because the
        // disconnection released it.
        Assert.Equal((true, true, false), Edges(PadButton.DPadUp));
    }

    [Theory]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 0f)]
    public void The_stick_is_never_longer_than_one_and_never_not_a_number(float x, float y, float expectedX, float expectedY)
    {
        using var bed = new UiTestBed();
        bed.Ui.SetGamepad(Pad with { LeftStick = new Vector2(x, y) });
        bed.Step();

        // (0.3, -0.4) has length 0.5 and passes unchanged; (1, 1) is scaled down to length 1,
        // about 0.707 each way. One component that is not finite zeroes the whole stick, including
        // the valid 0.5 beside it.
        Near(new Vector2(expectedX, expectedY), GamepadInput.LeftStick, 1e-5f);
    }

    [Fact]
    public void B_is_the_escape_key_for_one_step()
    {
        using var bed = new UiTestBed();
        bed.Ui.SetGamepad(Pad.With(PadButton.B));
        bed.Step();
        Assert.True(KeyInput.WasPressed(Key.Escape));
        // B produces only the press edge of Escape, not a held key, so code that polls IsDown does
        // not see it.
        Assert.False(KeyInput.IsDown(Key.Escape));

        // B is still held in the stored reading, so this step shows that holding it does not
        // repeat the press.
        bed.Step();
        Assert.False(KeyInput.WasPressed(Key.Escape));
    }
}

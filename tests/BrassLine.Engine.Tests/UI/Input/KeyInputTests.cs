/*
 * Checks that key events sent to the UI reach the static KeyInput queries only at the next Step,
 * and that a press and a release each show for one frame. Each test sends events, steps the bed
 * and compares the three answers that Read gathers into one tuple.
 */
using BrassLine.Engine.UI.Input;

namespace BrassLine.Engine.Tests.UI.Input;

public sealed class KeyInputTests
{
    private static (bool Down, bool Pressed, bool Released) Read(Key key) =>
        (KeyInput.IsDown(key), KeyInput.WasPressed(key), KeyInput.WasReleased(key));

    [Fact]
    public void A_key_pressed_and_released_between_frames_reads_as_both_in_the_next()
    {
        using var bed = new UiTestBed();
        bed.Ui.KeyDown(Key.F);
        bed.Ui.KeyUp(Key.F);
        Assert.Equal((false, false, false), Read(Key.F)); // not before the frame's input step

        bed.Step();
        Assert.Equal((false, true, true), Read(Key.F));

        bed.Step();
        Assert.Equal((false, false, false), Read(Key.F));
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_down_until_released()
    {
        using var bed = new UiTestBed();
        bed.Ui.KeyDown(Key.W);
        bed.Step();
        Assert.Equal((true, true, false), Read(Key.W));

        bed.Ui.KeyDown(Key.W); // a repeat
        bed.Step();
        Assert.Equal((true, false, false), Read(Key.W));
        Assert.Equal((false, false, false), Read(Key.A));

        // No key is named here, so W must come up because it was held.
        bed.Ui.ReleaseAllKeys();
        bed.Step();
        Assert.Equal((false, false, true), Read(Key.W));
    }
}

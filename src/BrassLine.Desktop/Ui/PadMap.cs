using System.Numerics;
using BrassLine.Engine.UI.Input;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>Which window gamepad buttons are which game pad buttons, by their place on the pad, and how a reading is made.</summary>
public static class PadMap
{
    private static readonly (GamepadButton Window, PadButton Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Back),
    ];

    public static IEnumerable<PadButton> GameButtons => Buttons.Select(static b => b.Game);

    /// <summary>
    /// A connected pad's reading from its held window buttons and its left stick as the window reports it
    /// (y down, as raylib's axes run), turned to the game's (y up).
    /// </summary>
    public static GamepadReading Read(string name, Vector2 windowStick, Func<GamepadButton, bool> isDown)
    {
        var reading = new GamepadReading(true, name, new Vector2(windowStick.X, -windowStick.Y), 0u);
        foreach (var (window, game) in Buttons)
        {
            if (isDown(window))
                reading = reading.With(game);
        }
        return reading;
    }
}

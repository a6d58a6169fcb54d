using System.Numerics;

namespace BrassLine.Engine.UI.Input;

/// <summary>The running game's gamepad, as of this frame's input step.</summary>
public static class GamepadInput
{
    public static bool IsConnected => UiSystem.Current.Gamepad.IsConnected;

    public static Vector2 LeftStick => UiSystem.Current.Gamepad.LeftStick;

    public static bool IsDown(PadButton button) => UiSystem.Current.Gamepad.IsDown(button);

    public static bool WasPressed(PadButton button) => UiSystem.Current.Gamepad.WasPressed(button);
}

namespace BrassLine.Engine.UI.Input;

/// <summary>The running game's keyboard, as of this frame's input step.</summary>
public static class KeyInput
{
    public static bool IsDown(Key key) => UiSystem.Current.Keyboard.IsDown(key);

    public static bool WasPressed(Key key) => UiSystem.Current.Keyboard.WasPressed(key);

    public static bool WasReleased(Key key) => UiSystem.Current.Keyboard.WasReleased(key);
}

namespace BrassLine.Engine.UI.Input;

/// <summary>The keyboard keys the game can poll.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    F,
    M,
    Up,
    Down,
    Left,
    Right,
    Escape,
    Space,
    Enter,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}

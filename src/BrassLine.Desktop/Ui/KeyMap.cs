/*
 * Translates raylib's keyboard keys into the game's through one fixed table, which InputFeeder
 * consults for both presses and releases.
 */
using BrassLine.Engine.UI.Input;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>Which window keys are which game keys. Keys the game does not know map to nothing.</summary>
public static class KeyMap
{
    /// <summary>
    /// Enter and the keypad's Enter share one game key, so the table cannot be turned round to find
    /// a single window key.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.W] = Key.W,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.S] = Key.S,
        [KeyboardKey.D] = Key.D,
        [KeyboardKey.F] = Key.F,
        [KeyboardKey.M] = Key.M,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Zero] = Key.Digit0,
        [KeyboardKey.One] = Key.Digit1,
        [KeyboardKey.Two] = Key.Digit2,
        [KeyboardKey.Three] = Key.Digit3,
        [KeyboardKey.Four] = Key.Digit4,
        [KeyboardKey.Five] = Key.Digit5,
        [KeyboardKey.Six] = Key.Digit6,
        [KeyboardKey.Seven] = Key.Digit7,
        [KeyboardKey.Eight] = Key.Digit8,
        [KeyboardKey.Nine] = Key.Digit9,
    };

    public static IReadOnlyCollection<KeyboardKey> WindowKeys => Keys.Keys;

    /// <summary>
    /// A miss gives null, not the default Key that TryGetValue leaves behind, which could pass for
    /// a real key. InputFeeder skips null on a press and relies on a held key still mapping at its
    /// release, so entries must not change while running.
    /// </summary>
    public static Key? ToGame(KeyboardKey key) => Keys.TryGetValue(key, out var game) ? game : null;
}

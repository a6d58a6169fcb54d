using System.Numerics;

namespace BrassLine.Engine.UI.Input;

/// <summary>
/// One look at the host's gamepad: whether one is connected, its name, its left stick (x right, y up, each from -1 to
/// 1) and which buttons are held.
/// </summary>
public readonly record struct GamepadReading(bool Connected, string Name, Vector2 LeftStick, uint HeldMask)
{
    public static readonly GamepadReading None = new(false, string.Empty, Vector2.Zero, 0u);

    public bool IsHeld(PadButton button) => (HeldMask & Bit(button)) != 0;

    /// <summary>The same reading with <paramref name="button"/> held too.</summary>
    public GamepadReading With(PadButton button) => this with { HeldMask = HeldMask | Bit(button) };

    internal static uint Bit(PadButton button) => 1u << (int)button;
}

using System.Numerics;

namespace BrassLine.Engine.UI.Input;

/// <summary>
/// The gamepad as of this frame's input step: the host's last reading, with the buttons that went down and up since
/// the step before. A pad that goes away lets go of everything at once, and one that comes (again) starts from
/// nothing held, so plugging pads in and out mid-game is safe. The UI system turns B into the Esc key.
/// </summary>
public sealed class GamepadState
{
    private GamepadReading _next = GamepadReading.None;
    private GamepadReading _now = GamepadReading.None;
    private uint _pressed;
    private uint _released;

    public bool IsConnected => _now.Connected;

    public string Name => _now.Name;

    /// <summary>The left stick, x right and y up, its length at most 1; zero without a pad.</summary>
    public Vector2 LeftStick => _now.LeftStick;

    /// <summary>True in the input step where a pad was connected, or where it went away.</summary>
    public bool ConnectionChanged { get; private set; }

    public bool IsDown(PadButton button) => _now.IsHeld(button);

    public bool WasPressed(PadButton button) => (_pressed & GamepadReading.Bit(button)) != 0;

    public bool WasReleased(PadButton button) => (_released & GamepadReading.Bit(button)) != 0;

    internal void Set(in GamepadReading reading)
    {
        var stick = reading.LeftStick;
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
            stick = Vector2.Zero;
        if (stick.LengthSquared() > 1f)
            stick = Vector2.Normalize(stick);
        _next = reading.Connected ? reading with { LeftStick = stick } : GamepadReading.None;
    }

    internal void BeginFrame()
    {
        var before = _now;
        _now = _next;
        ConnectionChanged = before.Connected != _now.Connected;
        _pressed = _now.HeldMask & ~before.HeldMask;
        _released = before.HeldMask & ~_now.HeldMask;
    }
}

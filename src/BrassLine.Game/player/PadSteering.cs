using System.Numerics;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Player;

/// <summary>
/// Where a gamepad steers: its left stick past the dead zone, as long as the tilt beyond it, so a light push walks
/// slowly and a full one at full speed; else its d-pad at full speed, diagonals as long as straight lines, unless a
/// pop-up is open, where the d-pad moves between the pop-up's buttons instead.
/// </summary>
public static class PadSteering
{
    /// <summary>Tilts up to this are the stick at rest: worn sticks never quite centre.</summary>
    public const float DEAD_ZONE = 0.2f;

    public static Vector2 Direction()
    {
        if (!GamepadInput.IsConnected)
            return Vector2.Zero;
        var stick = StickDirection(GamepadInput.LeftStick);
        if (stick != Vector2.Zero || WindowMgr.Instance.IsPopupOpen)
            return stick;
        return DPadDirection();
    }

    public static Vector2 StickDirection(Vector2 stick)
    {
        var tilt = stick.Length();
        if (!(tilt > DEAD_ZONE))
            return Vector2.Zero;
        return stick / tilt * Math.Min(1f, (tilt - DEAD_ZONE) / (1f - DEAD_ZONE));
    }

    private static Vector2 DPadDirection()
    {
        var dir = new Vector2(
            Held(PadButton.DPadRight) - Held(PadButton.DPadLeft),
            Held(PadButton.DPadUp) - Held(PadButton.DPadDown));
        return dir == Vector2.Zero ? dir : Vector2.Normalize(dir);
    }

    private static float Held(PadButton button) => GamepadInput.IsDown(button) ? 1f : 0f;
}

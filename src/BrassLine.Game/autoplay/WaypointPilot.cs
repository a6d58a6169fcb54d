using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// A scripted finger. It steers the player toward a point by pressing on the HUD's control area and dragging
/// the way a thumb on the floating joystick would, easing off near the point, and taps buttons in the middle of
/// their screen rectangles. Everything goes in as pointer changes of the UI input, so the game cannot tell it
/// from a player; the changes take effect at the next frame's input step.
/// </summary>
public sealed class WaypointPilot
{
    /// <summary>A pointer of its own, so that a real mouse does not cut into its presses.</summary>
    public const int POINTER_ID = 7;

    /// <summary>Where the thumb goes down, as a share of the screen: the lower middle, clear of the HUD's buttons.</summary>
    private static readonly Vector2 PressPoint = new(0.5f, 0.35f);

    /// <summary>How far a full push drags, as a share of the screen width: beyond the knob's travel on every layout.</summary>
    private const float FULL_REACH = 0.3f;

    /// <summary>Within this many units the push shrinks with the distance, so the player stops on the point.</summary>
    private const float SLOW_DOWN_DISTANCE = 1.5f;

    private const float MIN_PUSH = 0.25f;

    /// <summary>Frames of dragging after which the player must be running, or the press went astray.</summary>
    private const int RUN_GRACE = 6;

    private Vector2 pressAt;
    private Vector2 fingerAt;
    private int framesPressed;

    /// <summary>The share of the joystick's reach the finger drags at most: below 1 the player walks that much slower.</summary>
    public float Pace { get; set; } = 1f;

    /// <summary>Whether the finger is down on the control area.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the last step could not steer: the HUD was away or something covered its control area.</summary>
    public bool IsHeldUp { get; private set; }

    private static UiSystem Ui => UiSystem.Current;

    /// <summary>
    /// One frame of walking toward <paramref name="target"/> on the ground. True once the player is within
    /// <paramref name="tolerance"/> of it; the finger is lifted then, which stops the player.
    /// </summary>
    public bool SteerTo(Vector3 target, float tolerance)
    {
        var player = PlayerMgr.Instance.GetPlayerPos();
        var away = new Vector2(target.X - player.X, target.Z - player.Z);
        var distance = away.Length();
        IsHeldUp = false;
        if (distance <= tolerance)
        {
            Lift();
            return true;
        }
        if (!HudTakesTouches())
        {
            // The HUD has gone (the shooting view): its closing already stopped the player.
            Lift();
            IsHeldUp = true;
            return false;
        }
        if (!IsPressed)
        {
            // Like a thumb, it waits while something (a window still shrinking away, say) covers the control area.
            var at = Ui.ScreenSize * PressPoint;
            if (OnControlArea(at))
                Press(at);
            else
                IsHeldUp = true;
            return false;
        }
        // A window that came up over the press took it: lift and press again once the area is clear.
        if (!OnControlArea(pressAt) || ++framesPressed > RUN_GRACE && PlayerMgr.Instance.ItemInfo?.PlayerState != PlayerState.Run)
        {
            Lift();
            IsHeldUp = true;
            return false;
        }
        var push = Math.Clamp(distance / SLOW_DOWN_DISTANCE, MIN_PUSH, 1f);
        var drag = push * FULL_REACH * Ui.ScreenSize.X;
        if (Pace < 1f && BaseWindowWrapper<BattleWindow>.Instance?.joystick is { } stick)
            drag = MathF.Min(drag, Pace * stick.centerSize.X * stick.limitDir);
        DragTo(pressAt + StickFor(away / distance) * drag);
        return false;
    }

    /// <summary>The stick that walks along a ground direction: up walks +x, right walks -z.</summary>
    public static Vector2 StickFor(Vector2 groundXZ) => new(-groundXZ.Y, groundXZ.X);

    /// <summary>Lifts the finger, if it is down.</summary>
    public void Lift()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Ui.PointerUp(POINTER_ID, Ui.ScreenToWindow(fingerAt));
    }

    /// <summary>A tap on the widget with the same finger, lifted off the control area first.</summary>
    public void Tap(Component widget)
    {
        Lift();
        WidgetTap.On(widget, POINTER_ID);
    }

    private static bool HudTakesTouches() =>
        WindowMgr.Instance.IsOpen<BattleWindow>()
        && BaseWindowWrapper<BattleWindow>.Instance?.imgCtrl is { IsActiveAndEnabled: true };

    private static bool OnControlArea(Vector2 screen)
    {
        if (BaseWindowWrapper<BattleWindow>.Instance?.imgCtrl is not { } area)
            return false;
        Ui.Refresh();
        return Ui.Raycast(screen) is { } hit && (hit == area.GameObject || hit.Transform.IsChildOf(area.Transform));
    }

    private void Press(Vector2 screen)
    {
        IsPressed = true;
        framesPressed = 0;
        pressAt = screen;
        fingerAt = screen;
        Ui.PointerDown(POINTER_ID, Ui.ScreenToWindow(screen));
    }

    private void DragTo(Vector2 screen)
    {
        if (screen == fingerAt)
            return;
        fingerAt = screen;
        Ui.PointerMove(POINTER_ID, Ui.ScreenToWindow(screen));
    }
}

using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>
/// Hands the window's mouse and keys to the UI as pointer 0 and key changes, once a frame before the engine step.
/// Key presses come from raylib's queue, so a key tapped between two frames still reads as pressed (and
/// released); a key is released when the window no longer holds it down. Mouse buttons come from
/// <see cref="MouseButtonHook"/>'s queue where it could be installed, so a click between two frames is a click,
/// else from raylib's once-a-frame edges. The gamepad comes along (<see cref="GamepadFeeder"/>).
/// </summary>
public sealed class InputFeeder(UiSystem ui)
{
    public const int MousePointer = 0;

    private readonly HashSet<KeyboardKey> _held = [];
    private readonly List<MouseButtonChange> _changes = [];
    private readonly GamepadFeeder _gamepad = new(ui);
    private Vector2? _lastMouse;
    private bool _mouseDown;

    /// <summary>Installs the mouse button queue on the open window and logs which way clicks are read.</summary>
    public static void HookWindow()
    {
        if (MouseButtonHook.Install(out var problem))
            DevLog.Info("Mouse buttons: every press and release is queued");
        else
            DevLog.Info("Mouse buttons: read once a frame, so a very quick click may be lost (" + problem + ")");
    }

    /// <summary>The mouse in window pixels (top-left origin) and its left button's edges this frame.</summary>
    public void FeedMouse(Vector2 position, bool pressed, bool released)
    {
        if (_lastMouse != position)
        {
            ui.PointerMove(MousePointer, position);
            _lastMouse = position;
        }
        if (pressed)
        {
            ui.PointerDown(MousePointer, position);
            _mouseDown = true;
        }
        if (released && _mouseDown)
        {
            ui.PointerUp(MousePointer, position);
            _mouseDown = false;
        }
    }

    /// <summary>
    /// The left button's changes since the last frame in the order they happened, each where it happened, then the
    /// mouse where it is now: a press and release between two frames are both delivered.
    /// </summary>
    public void FeedMouseChanges(IReadOnlyList<MouseButtonChange> changes, Vector2 position)
    {
        foreach (var change in changes)
        {
            if (change.Button != MouseButton.Left)
                continue;
            FeedMouse(change.Position, pressed: change.Down, released: !change.Down);
        }
        FeedMouse(position, pressed: false, released: false);
    }

    /// <summary>Keys that went down since the last frame, in order, and which keys the window holds down now.</summary>
    public void FeedKeys(IEnumerable<KeyboardKey> pressedSinceLastFrame, Func<KeyboardKey, bool> isDown)
    {
        foreach (var key in pressedSinceLastFrame)
        {
            if (KeyMap.ToGame(key) is { } game && _held.Add(key))
                ui.KeyDown(game);
        }
        _held.RemoveWhere(key =>
        {
            if (isDown(key))
                return false;
            ui.KeyUp(KeyMap.ToGame(key)!.Value);
            return true;
        });
    }

    /// <summary>
    /// The window lost the keyboard: every held key goes up, and a held mouse button too, since its release may
    /// happen over another window and never come back: a drag must not keep the player walking.
    /// </summary>
    public void ReleaseKeys()
    {
        _held.Clear();
        ui.ReleaseAllKeys();
        if (_mouseDown && _lastMouse is { } at)
            ui.PointerUp(MousePointer, at);
        _mouseDown = false;
    }

    /// <summary>Reads this frame's mouse and keys from raylib; only the keys <paramref name="host"/> leaves reach the game.</summary>
    public void FeedFromWindow(Func<IEnumerable<KeyboardKey>, IEnumerable<KeyboardKey>>? host = null)
    {
        if (MouseButtonHook.IsInstalled)
        {
            _changes.Clear();
            MouseButtonHook.Drain(_changes);
            FeedMouseChanges(_changes, Raylib.GetMousePosition());
        }
        else
        {
            FeedMouse(Raylib.GetMousePosition(), Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        }
        var pressed = DrainKeyQueue();
        FeedKeys(host is null ? pressed : host(pressed), static key => Raylib.IsKeyDown(key));
        _gamepad.FeedFromWindow();
    }

    private static IEnumerable<KeyboardKey> DrainKeyQueue()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            yield return (KeyboardKey)key;
    }
}

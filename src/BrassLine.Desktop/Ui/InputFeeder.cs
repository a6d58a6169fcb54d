using System.Numerics;
using BrassLine.Engine.UI;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>
/// Hands the window's mouse and keys to the UI as pointer 0 and key changes, once a frame before the engine step.
/// Key presses come from raylib's queue, so a key tapped between two frames still reads as pressed (and
/// released); a key is released when the window no longer holds it down.
/// </summary>
public sealed class InputFeeder(UiSystem ui)
{
    public const int MousePointer = 0;

    private readonly HashSet<KeyboardKey> _held = [];
    private Vector2? _lastMouse;
    private bool _mouseDown;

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

    /// <summary>Reads this frame's mouse and keys from raylib.</summary>
    public void FeedFromWindow()
    {
        FeedMouse(Raylib.GetMousePosition(), Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        FeedKeys(DrainKeyQueue(), static key => Raylib.IsKeyDown(key));
    }

    private static IEnumerable<KeyboardKey> DrainKeyQueue()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            yield return (KeyboardKey)key;
    }
}

using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>
/// Hands the first connected gamepad to the UI once a frame, before the engine step. raylib looks for pads every
/// frame, so one plugged in or pulled out is taken up or let go in the frame it happens.
/// </summary>
public sealed class GamepadFeeder(UiSystem ui)
{
    private const int Slots = 4;

    private int _slot = -1;
    private string _name = string.Empty;

    public void FeedFromWindow()
    {
        var slot = FirstConnected();
        if (slot != _slot)
        {
            if (_slot >= 0)
                DevLog.Info("Gamepad gone: " + _name);
            _slot = slot;
            _name = slot >= 0 ? Raylib.GetGamepadName_(slot) ?? "gamepad" : string.Empty;
            if (slot >= 0)
                DevLog.Info("Gamepad connected: " + _name);
        }
        if (slot < 0)
        {
            ui.SetGamepad(GamepadReading.None);
            return;
        }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        ui.SetGamepad(PadMap.Read(_name, stick, button => Raylib.IsGamepadButtonDown(slot, button)));
    }

    private static int FirstConnected()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
                return slot;
        }
        return -1;
    }
}

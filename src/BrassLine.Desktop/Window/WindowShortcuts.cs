using BrassLine.Engine.Runtime;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>
/// The keys the window keeps for itself, which never reach the game: F11 and Alt+Enter toggle full screen, F3 the
/// frame-time readout.
/// </summary>
public sealed class WindowShortcuts(WindowPlacement placement, FrameReadout readout)
{
    private readonly List<KeyboardKey> _forGame = [];

    /// <summary>
    /// Acts on the keys that went down this frame, in order, and gives back those left for the game. Alt counts as
    /// held for Enter while the window holds it or when it went down earlier in the same frame, so a quick Alt+Enter
    /// between two frames still toggles.
    /// </summary>
    public IReadOnlyList<KeyboardKey> Take(IEnumerable<KeyboardKey> pressed, bool altHeld)
    {
        _forGame.Clear();
        var alt = altHeld;
        foreach (var key in pressed)
        {
            switch (key)
            {
                case KeyboardKey.LeftAlt or KeyboardKey.RightAlt:
                    alt = true;
                    _forGame.Add(key);
                    break;
                case KeyboardKey.F11:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                    placement.Toggle();
                    break;
                case KeyboardKey.F3:
                    readout.Toggle();
                    break;
                default:
                    _forGame.Add(key);
                    break;
            }
        }
        return _forGame;
    }

    /// <summary>As <see cref="Take"/>, with Alt as the window holds it now.</summary>
    public IReadOnlyList<KeyboardKey> TakeFromWindow(IEnumerable<KeyboardKey> pressed) =>
        Take(pressed, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
}

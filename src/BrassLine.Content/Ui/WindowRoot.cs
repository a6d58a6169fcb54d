using BrassLine.Engine.Scene;
using BrassLine.Game.Ui;

namespace BrassLine.Content;

/// <summary>The root every window layout starts from: full screen, with the window's settings.</summary>
internal static class WindowRoot
{
    public static (GameObject Root, WindowInfo Info) Create<TWindow>(WindowType type, int group) where TWindow : BaseWindow, new()
    {
        var root = LayoutKit.Stretch(typeof(TWindow).Name, null);
        var info = root.AddComponent<WindowInfo>();
        info.windowType = type;
        info.group = group;
        root.AddComponent<TWindow>();
        return (root, info);
    }
}

using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Layout;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Ui;

/// <summary>The root every window layout starts from: full screen, with the window's settings.</summary>
internal static class WindowRoot
{
    /// <summary>
    /// The full-screen "Root" that holds a window's content, shrunk as a whole when the screen is too small for it,
    /// so that every button stays on the screen.
    /// </summary>
    public static Transform Content(GameObject root)
    {
        var content = LayoutKit.Stretch("Root", root.Transform);
        content.AddComponent<ShrinkToFit>();
        return content.Transform;
    }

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

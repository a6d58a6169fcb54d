using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Ui;

/// <summary>Puts a window's layout where the window manager looks for it: under the window's class name.</summary>
internal static class WindowLayouts
{
    public static void Register<TWindow>(ResourceRegistry registry, Func<GameObject> build) where TWindow : BaseWindow =>
        registry.Register(LocalAssetMgr.WINDOW_LAYOUT_PREFIX + typeof(TWindow).Name, new Prefab(typeof(TWindow).Name, build));
}

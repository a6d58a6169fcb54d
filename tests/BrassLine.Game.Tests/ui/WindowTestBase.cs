using System.Numerics;
using BrassLine.Content;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

/// <summary>A game with the UI root of the start scene and probe windows whose layouts each test describes.</summary>
public abstract class WindowTestBase : GameTestBase
{
    protected WindowTestBase()
    {
        ProbeLog.Calls.Clear();
        Root = StartScene.CreateUiRoot();
    }

    protected UIRootTwoD Root { get; }

    protected static WindowMgr Windows => WindowMgr.Instance;

    protected static List<string> Calls => ProbeLog.Calls;

    /// <summary>Registers the layout "ui/Win_" + class: a full-screen root with a label at "Root/txt".</summary>
    protected void RegisterLayout<T>(Action<WindowInfo>? configure = null) where T : BaseWindow, new()
    {
        var name = typeof(T).Name;
        Context.Resources.Register(LocalAssetMgr.WINDOW_LAYOUT_PREFIX + name, new Prefab(name, () =>
        {
            var root = new GameObject(name);
            var rect = root.AddComponent<RectTransform>();
            rect.SetAnchors(Vector2.Zero, Vector2.One);
            rect.SizeDelta = Vector2.Zero;
            configure?.Invoke(root.AddComponent<WindowInfo>());
            root.AddComponent<T>();
            var content = new GameObject("Root", root.Transform);
            new GameObject("txt", content.Transform).AddComponent<Text>().RaycastTarget = false;
            return root;
        }));
    }
}

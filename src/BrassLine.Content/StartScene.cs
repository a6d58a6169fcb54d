using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;

namespace BrassLine.Content;

/// <summary>The scene the game starts in and plays in: the UI root with its four layers and the start-up object.</summary>
public static class StartScene
{
    /// <summary>Builds the scene; the game starts with the next frame.</summary>
    public static Launch Create()
    {
        CreateUiRoot();
        var launch = new GameObject("Launch");
        return launch.AddComponent<Launch>();
    }

    /// <summary>The four layers, drawn in this order: normal windows, modal ones, tips, then the system layer.</summary>
    public static UIRootTwoD CreateUiRoot()
    {
        var root = new GameObject("UIRoot");
        var ui = root.AddComponent<UIRootTwoD>();
        ui.normalCanvas = Layer(root, "NormalCanvas", 0);
        ui.modalCanvas = Layer(root, "ModalCanvas", 10);
        ui.tipCanvas = Layer(root, "TipCanvas", 20);
        ui.systemCanvas = Layer(root, "SystemCanvas", 30);
        return ui;
    }

    private static Transform Layer(GameObject root, string name, int sortOrder)
    {
        var layer = new GameObject(name, root.Transform);
        var canvas = layer.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.SortOrder = sortOrder;
        return layer.Transform;
    }
}

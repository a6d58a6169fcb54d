using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Ui;

/// <summary>The UI root of the start scene: the four layers windows are placed in by their type.</summary>
public sealed class UIRootTwoD : Component
{
    private static UIRootTwoD? instance;

    public Transform? normalCanvas { get; set; }
    public Transform? modalCanvas { get; set; }
    public Transform? tipCanvas { get; set; }
    public Transform? systemCanvas { get; set; }

    public static UIRootTwoD? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            // Gone at once for the game; the engine frees it at the end of the frame.
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
            DevLog.Warning(" UIRoot2D Already Awaked !!! ");
            return;
        }
        instance = this;
        SingletonRegistry.Track(() => instance = null);
        GameObject.DontDestroyOnLoad();
    }

    /// <summary>Attaches the window to the layer of its type, keeping its local placement.</summary>
    public void SortWindow(GameObject windowRoot, WindowType winType)
    {
        var layer = winType switch
        {
            WindowType.Modal => modalCanvas,
            WindowType.Tips => tipCanvas,
            WindowType.System => systemCanvas,
            _ => normalCanvas,
        };
        windowRoot.Transform.SetParent(layer, worldPositionStays: false);
    }
}

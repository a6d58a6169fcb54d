using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.Ui;

/// <summary>The UI root of the start scene: the four layers windows are placed in by their type.</summary>
public sealed class UIRootTwoD : Component
{
    private static readonly ContextLocal<UIRootTwoD> Held = new();

    public Transform? normalCanvas { get; set; }
    public Transform? modalCanvas { get; set; }
    public Transform? tipCanvas { get; set; }
    public Transform? systemCanvas { get; set; }

    public static UIRootTwoD? Instance => Held.Peek() is { IsDestroyed: false } instance ? instance : null;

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
        Held.Value = this;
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

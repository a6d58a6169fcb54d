using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Effects;

namespace BrassLine.Content.Effects;

/// <summary>The pooled "FxFly" of the folder "Particle": one HUD coin, its picture on the child "imgIcon".</summary>
public static class FxFlyTemplate
{
    public const string Name = "FxFly";
    public const string Path = "Particle/" + Name;

    /// <summary>Size of the coin in canvas units (the canvas is 750 wide on a portrait screen at a UI scale of 100 %).</summary>
    public const float IconSize = 56f;

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<RectTransform>().SetSize(new Vector2(IconSize));
        root.AddComponent<FxCoinProxy>();
        var icon = new GameObject(FxCoinProxy.ICON_CHILD, root.Transform);
        icon.AddComponent<RectTransform>().SetSize(new Vector2(IconSize));
        icon.AddComponent<Image>().RaycastTarget = false;
        return root;
    }
}

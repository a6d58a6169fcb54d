using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Widgets;

/// <summary>Something a canvas draws in its object's rectangle: an image or a text label.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit this graphic (and stop at it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour state a button lays over its target graphic; multiplies into <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The object's rectangle, attached on first use when missing.</summary>
    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public Canvas? Canvas => Canvas.RootOf(Transform);
}

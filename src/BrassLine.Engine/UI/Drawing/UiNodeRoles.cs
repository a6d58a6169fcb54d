using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// The components of one object that a walk over a UI tree asks about, found in one pass over its component list:
/// for each kind, the first that is not destroyed, as <see cref="GameObject.GetComponent{T}"/> would give it.
/// </summary>
internal readonly struct UiNodeRoles
{
    private UiNodeRoles(Canvas? canvas, RectTransform? rect, LayoutGroup? layout, CanvasGroup? group, Button? button,
        FitWidth? width, NarrowPlacement? placement, ShrinkToFit? fit)
    {
        Canvas = canvas;
        Rect = rect;
        Layout = layout;
        Group = group;
        Button = button;
        Width = width;
        Placement = placement;
        Fit = fit;
    }

    public Canvas? Canvas { get; }
    public RectTransform? Rect { get; }
    public LayoutGroup? Layout { get; }
    public CanvasGroup? Group { get; }
    public Button? Button { get; }
    public FitWidth? Width { get; }
    public NarrowPlacement? Placement { get; }
    public ShrinkToFit? Fit { get; }

    public static UiNodeRoles Of(GameObject gameObject)
    {
        Canvas? canvas = null;
        RectTransform? rect = null;
        LayoutGroup? layout = null;
        CanvasGroup? group = null;
        Button? button = null;
        FitWidth? width = null;
        NarrowPlacement? placement = null;
        ShrinkToFit? fit = null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.State == ComponentState.Destroyed)
                continue;
            // Sealed types first, each one compare; the commonest components (images, texts) play no part here and
            // leave before the test for the open layout type, which walks the type's ancestry.
            switch (component)
            {
                case RectTransform r: rect ??= r; break;
                case Image or Widgets.Text: break;
                case Canvas c: canvas ??= c; break;
                case CanvasGroup g: group ??= g; break;
                case Button b: button ??= b; break;
                case FitWidth w: width ??= w; break;
                case NarrowPlacement p: placement ??= p; break;
                case ShrinkToFit f: fit ??= f; break;
                case LayoutGroup l: layout ??= l; break;
            }
        }
        return new UiNodeRoles(canvas, rect, layout, group, button, width, placement, fit);
    }
}

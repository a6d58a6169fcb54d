using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Content.Ui;

/// <summary>Builders for the widget trees of the window layouts. Positions and sizes are canvas units.</summary>
internal static class LayoutKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>How far a label may shrink to fit, as a share of its size: below this it would no longer read.</summary>
    public const float MinFitShare = 0.4f;

    /// <summary>A rectangle centred on a point of its parent's centre.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size) =>
        Anchored(name, parent, Centre, position, size);

    /// <summary>A rectangle anchored at one point of its parent.</summary>
    public static GameObject Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A rectangle that fills its parent (a root when there is no parent).</summary>
    public static GameObject Stretch(string name, Transform? parent)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>A picture the pointer passes through.</summary>
    public static Image Picture(GameObject go, Sprite? sprite, Color? colour = null)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture centred on a point of its parent's centre (or of <paramref name="anchor"/>).</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Picture(Anchored(name, parent, anchor ?? Centre, position, size), sprite);

    /// <summary>A label that shrinks to fit its rectangle when its text would not (a big balance, a long price).</summary>
    public static Text Label(string name, Transform parent, string value, float fontSize, Color colour, Vector2 position, Vector2 size)
    {
        var text = Node(name, parent, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.BestFit = true;
        text.MinFontSize = fontSize * MinFitShare;
        text.Color = colour;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A one-line label with its alignment.</summary>
    public static Text Line(string name, Transform parent, string value, float fontSize, Color colour, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(name, parent, value, fontSize, colour, position, size);
        text.Alignment = alignment;
        text.Wrap = false;
        return text;
    }

    /// <summary>A soft dark shadow under light text.</summary>
    public static Text Shadowed(this Text text)
    {
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.55f);
        shadow.EffectDistance = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>A button with a painted face and a label.</summary>
    public static Button Button(string name, Transform parent, Sprite face, string label, Vector2 position, Vector2 size)
    {
        var go = Node(name, parent, position, size);
        var image = Picture(go, face);
        image.RaycastTarget = true;
        var button = go.AddComponent<Button>();
        Label("txt", go.Transform, label, size.Y * 0.42f, UiPalette.Cream, new Vector2(0f, 4f), size).Shadowed();
        return button;
    }

    /// <summary>
    /// Gives a widget a second place, taken while its parent is narrower than <paramref name="minWidth"/>; the anchor
    /// and position it has now are its wide place.
    /// </summary>
    public static void TwoPlaces(GameObject widget, float minWidth, Vector2 narrowAnchor, Vector2 narrowPosition)
    {
        var rect = widget.GetComponent<RectTransform>()!;
        var placement = widget.AddComponent<NarrowPlacement>();
        placement.MinWidth = minWidth;
        placement.WideAnchor = rect.AnchorMin;
        placement.WidePosition = rect.AnchoredPosition;
        placement.NarrowAnchor = narrowAnchor;
        placement.NarrowPosition = narrowPosition;
    }

    /// <summary>A button whose face is the picture on its own object.</summary>
    public static Button ButtonOn(Image face)
    {
        face.RaycastTarget = true;
        return face.GameObject.AddComponent<Button>();
    }
}

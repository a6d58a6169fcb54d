using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;

namespace BrassLine.Content.Hud;

/// <summary>Small builders for the widget trees of the HUD layouts. Positions and sizes are canvas units.</summary>
internal static class UiNodes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>A rectangle anchored at one point of its parent.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static GameObject Stretch(string name, Transform? parent)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return go;
    }

    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = Node(name, parent, anchor ?? Centre, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, string value, float fontSize, Color color, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Node(name, parent, anchor ?? Centre, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A dark outline-like shadow under light text, so it reads over the world.</summary>
    public static Text Shadowed(this Text text, float distance = 3f)
    {
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.6f);
        shadow.EffectDistance = new Vector2(0f, -distance);
        return text;
    }

    /// <summary>A button whose face is the image on its own object.</summary>
    public static Button ButtonOn(Image face)
    {
        face.RaycastTarget = true;
        return face.GameObject.AddComponent<Button>();
    }
}

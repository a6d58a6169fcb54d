using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;

namespace BrassLine.Content.Hud;

/// <summary>What the HUD layouts add to <see cref="LayoutKit"/>: rectangles anchored to an edge or corner, and pictures.</summary>
internal static class UiNodes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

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

    /// <summary>A picture centred on a point of its parent's centre (or of <paramref name="anchor"/>).</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        LayoutKit.Picture(Anchored(name, parent, anchor ?? Centre, position, size), sprite);

    /// <summary>A one-line label with its alignment.</summary>
    public static Text Line(string name, Transform parent, string value, float fontSize, Color colour, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = LayoutKit.Label(name, parent, value, fontSize, colour, position, size);
        text.Alignment = alignment;
        text.Wrap = false;
        return text;
    }

    /// <summary>A button whose face is the picture on its own object.</summary>
    public static Button ButtonOn(Image face)
    {
        face.RaycastTarget = true;
        return face.GameObject.AddComponent<Button>();
    }
}

using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Layout;

/// <summary>
/// Scales its object down, evenly and about its pivot, as far as needed for its content to lie inside the parent's
/// rectangle less <see cref="Margin"/>; it never scales up. The content is every active rectangle at or below the
/// object except those that stretch with their parents (a full-screen child is not content), measured by position
/// and size only, so a turning or pulsing child does not make the fit breathe. Applied every frame before the UI is
/// hit-tested or drawn; the object's own local scale belongs to it, so animate a parent or a child instead.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>Smallest scale it goes to, so that content can never vanish.</summary>
    public const float MinScale = 0.05f;

    /// <summary>Canvas units kept free between the content and each edge of the parent.</summary>
    public float Margin { get; set; } = 16f;

    /// <summary>The scale the last fit chose (1 when everything fits as it is).</summary>
    public float Scale { get; private set; } = 1f;

    internal void Fit(UiFrame parent)
    {
        var own = UiFrame.Child(Transform, parent);
        var bounds = new Bounds();
        if (GameObject.GetComponent<RectTransform>() is { Stretches: false })
            bounds.Add(Vector2.Zero, own);
        AddChildren(Transform, own, Vector2.Zero, ref bounds);

        var scale = 1f;
        if (!bounds.IsEmpty)
        {
            var room = new UiRect(-parent.Pivot * parent.Size + new Vector2(Margin), parent.Size - new Vector2(2f * Margin));
            var local = Transform.LocalPosition;
            var at = new Vector2(local.X, local.Y);
            scale = Math.Min(Math.Min(Limit(room.Max.X - at.X, bounds.Max.X), Limit(at.X - room.Min.X, -bounds.Min.X)),
                Math.Min(Limit(room.Max.Y - at.Y, bounds.Max.Y), Limit(at.Y - room.Min.Y, -bounds.Min.Y)));
            scale = Math.Clamp(scale, MinScale, 1f);
        }
        Scale = scale;
        var wanted = new Vector3(scale, scale, Transform.LocalScale.Z);
        if (Transform.LocalScale != wanted)
            Transform.LocalScale = wanted;
    }

    /// <summary>
    /// The largest scale at which content reaching <paramref name="reach"/> past the pivot on one side stays within
    /// <paramref name="room"/> on that side; content that does not reach that side sets no limit.
    /// </summary>
    private static float Limit(float room, float reach)
    {
        if (reach <= 0f)
            return 1f;
        return room > 0f ? room / reach : MinScale;
    }

    private static void AddChildren(Transform node, UiFrame frame, Vector2 offset, ref Bounds bounds)
    {
        foreach (var child in node.Children)
        {
            if (!child.GameObject.ActiveSelf)
                continue;
            var rect = child.GameObject.GetComponent<RectTransform>();
            rect?.Sync(frame);
            var childFrame = UiFrame.Child(child, frame);
            var local = child.LocalPosition;
            var at = offset + new Vector2(local.X, local.Y);
            if (rect is not null && !rect.Stretches)
                bounds.Add(at, childFrame);
            AddChildren(child, childFrame, at, ref bounds);
        }
    }

    private struct Bounds
    {
        public Vector2 Min;
        public Vector2 Max;
        public bool IsEmpty;

        public Bounds() => IsEmpty = true;

        public void Add(Vector2 pivotAt, UiFrame frame)
        {
            var min = pivotAt - frame.Pivot * frame.Size;
            var max = min + frame.Size;
            Min = IsEmpty ? min : Vector2.Min(Min, min);
            Max = IsEmpty ? max : Vector2.Max(Max, max);
            IsEmpty = false;
        }
    }
}

using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI.Events;

/// <summary>
/// Finds the top-most raycast target under a screen point: canvases from the one drawn last, and in each tree the
/// reverse of drawing order (later siblings and children before their parent). A target is an active, enabled
/// graphic with its raycast flag on whose rectangle holds the point; subtrees under a canvas group that does not
/// block raycasts are passed through, as are inactive ones.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(IReadOnlyList<Canvas> drawOrder, Vector2 screen)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = drawOrder[i];
            var root = canvas.Transform;
            var frame = UiFrame.Child(root, root.Parent is null ? UiFrame.None : UiFrame.Of(root.Parent));
            var hit = Visit(root, frame, canvas.ScreenToWorld(screen));
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private static GameObject? Visit(Transform node, UiFrame frame, Vector3 rayOrigin)
    {
        var gameObject = node.GameObject;
        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            return null;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf)
                continue;
            var hit = Visit(child, UiFrame.Child(child, frame), rayOrigin);
            if (hit is not null)
                return hit;
        }
        return IsTarget(gameObject) && Contains(node, frame, rayOrigin) ? gameObject : null;
    }

    private static bool IsTarget(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            if (component is Graphic { RaycastTarget: true, IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <summary>Whether the view ray (along +z) through <paramref name="rayOrigin"/> crosses the object's rectangle.</summary>
    private static bool Contains(Transform node, UiFrame frame, Vector3 rayOrigin)
    {
        if (frame.Size.X <= 0f || frame.Size.Y <= 0f || !Matrix4x4.Invert(node.LocalToWorld, out var inverse))
            return false;
        var origin = Vector3.Transform(rayOrigin, inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(direction.Z) < 1e-9f)
            return false;
        var point = origin - direction * (origin.Z / direction.Z);
        return new UiRect(-frame.Pivot * frame.Size, frame.Size).Contains(new Vector2(point.X, point.Y));
    }
}

using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Marks an object that world labels keep off (the player with what it carries): labels that would lie over
/// the screen box of its drawn shapes move aside or fade. Its own labels (a marker over its head) are exempt.
/// </summary>
public sealed class LabelOccluder : RenderComponent
{
    /// <summary>Labels fade with their distance from this object (the first such occluder counts).</summary>
    public bool IsFocus { get; set; }

    /// <summary>
    /// The screen box of every drawn shape of the object and its children, as the camera sees it. False when
    /// nothing is drawn or part of it is not in front of the camera.
    /// </summary>
    public bool TryGetScreenRect(Camera camera, out ScreenRect rect)
    {
        rect = default;
        var found = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < Transform.ChildCount; i++)
            Gather(Transform.GetChild(i), ref found, ref min, ref max);
        if (RendererOf(GameObject) is { Enabled: true } own)
            Add(own, ref found, ref min, ref max);
        if (!found)
            return false;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var world = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var screen = camera.WorldToScreenPoint(world);
            if (screen.Z < camera.NearClipPlane)
                return false;
            low = Vector2.Min(low, new Vector2(screen.X, screen.Y));
            high = Vector2.Max(high, new Vector2(screen.X, screen.Y));
        }
        rect = new ScreenRect(low, high);
        return true;
    }

    private static void Gather(Transform node, ref bool found, ref Vector3 min, ref Vector3 max)
    {
        if (!node.GameObject.ActiveSelf)
            return;
        if (RendererOf(node.GameObject) is { Enabled: true } renderer)
            Add(renderer, ref found, ref min, ref max);
        for (var i = 0; i < node.ChildCount; i++)
            Gather(node.GetChild(i), ref found, ref min, ref max);
    }

    /// <summary>The object's renderer as GetComponent finds it, without the generic type test for every component.</summary>
    private static MeshRenderer? RendererOf(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { State: not ComponentState.Destroyed } renderer)
                return renderer;
        }
        return null;
    }

    private static void Add(MeshRenderer renderer, ref bool found, ref Vector3 min, ref Vector3 max)
    {
        var bounds = renderer.Bounds;
        min = Vector3.Min(min, bounds.Min);
        max = Vector3.Max(max, bounds.Max);
        found = true;
    }
}

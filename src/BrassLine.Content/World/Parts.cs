using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Content.World;

/// <summary>Small builders for content made of primitives: nodes, meshes, labels and trigger boxes.</summary>
public static class Parts
{
    public static GameObject Node(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (euler is { } angles)
            go.Transform.LocalEulerAngles = angles;
        return go;
    }

    public static GameObject Mesh(Transform parent, string name, PrimitiveMesh mesh, Material material, Vector3 position,
        Vector3 scale, Vector3? euler = null)
    {
        var go = Node(parent, name, position, euler);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }

    /// <summary>A soft disc on the ground under <paramref name="go"/>'s origin, so it stands on the ground rather than floating over it.</summary>
    public static BlobShadow Shadow(GameObject go, float radius, float opacity = 0.42f)
    {
        var shadow = go.AddComponent<BlobShadow>();
        shadow.Radius = radius;
        shadow.Opacity = opacity;
        shadow.GroundHeight = WorldLayout.GroundY;
        return shadow;
    }

    /// <summary>A label pinned above a point; sizes are pixels, so prices stay legible at any zoom.</summary>
    public static WorldLabel Label(Transform parent, string name, string text, Vector3 position, float size, Color color)
    {
        var label = Node(parent, name, position).AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        return label;
    }

    /// <summary>
    /// A label on a card: never wider than <paramref name="maxWidth"/> world units across the screen, with the icon of
    /// <paramref name="icon"/> (a currency's path in the atlas) before the character at <paramref name="iconIndex"/>.
    /// </summary>
    public static WorldLabel CardLabel(Transform parent, string name, string text, Vector3 position, float size, Color color,
        float maxWidth, string? icon = null, int iconIndex = 0)
    {
        var label = Label(parent, name, text, position, size, color);
        label.MaxWidth = maxWidth;
        label.Icon = icon is null ? null : Engine.Runtime.Resources.Load<Sprite>(icon);
        label.IconIndex = iconIndex;
        return label;
    }

    /// <summary>A trigger volume standing on the ground of its object.</summary>
    public static BoxCollider Trigger(GameObject go, Vector2 footprint, float height = 1.2f)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, height / 2f, 0f);
        box.Size = new Vector3(footprint.X, height, footprint.Y);
        return box;
    }
}

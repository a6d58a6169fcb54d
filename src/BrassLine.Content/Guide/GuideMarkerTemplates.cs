using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Tutorial;

namespace BrassLine.Content.Guide;

/// <summary>
/// The guidance's marks in the world: "GuideBeacon" (the arrow that bobs over the target and the ring on the
/// ground under it) and "GuideDot" (one dot of the path from the player to the target), lying on the ground.
/// </summary>
internal static class GuideMarkerTemplates
{
    // Over every other sprite, so the guidance is never hidden by a pile or a marker.
    private const int SortingOrder = 50;

    public static void Register(ResourceRegistry registry)
    {
        registry.Register("Prefab/" + GuideMarkers.BEACON_TEMPLATE, new Prefab(GuideMarkers.BEACON_TEMPLATE, Beacon));
        registry.Register("Prefab/" + GuideMarkers.DOT_TEMPLATE, new Prefab(GuideMarkers.DOT_TEMPLATE, Dot));
    }

    private static GameObject Beacon()
    {
        var root = new GameObject(GuideMarkers.BEACON_TEMPLATE);
        Picture(root.Transform, GuideMarkers.ARROW_CHILD, GuideArt.BeaconPath, SpriteFacing.Billboard, new(2f, 2.5f), Color.White);
        Picture(root.Transform, GuideMarkers.RING_CHILD, GuideArt.RingPath, SpriteFacing.Flat, new(2.6f, 2.6f), new Color(1f, 0.87f, 0.25f, 0.9f));
        return root;
    }

    private static GameObject Dot()
    {
        var root = new GameObject(GuideMarkers.DOT_TEMPLATE);
        var dot = root.AddComponent<SpriteRenderer>();
        dot.Sprite = Resources.Load<Sprite>(GuideArt.DotPath);
        dot.Facing = SpriteFacing.Flat;
        dot.Size = new(0.55f, 0.55f);
        dot.Color = new Color(1f, 0.78f, 0.2f, 0.95f);
        dot.SortingOrder = SortingOrder;
        return root;
    }

    private static void Picture(Transform parent, string name, string sprite, SpriteFacing facing, System.Numerics.Vector2 size, Color color)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(sprite);
        renderer.Facing = facing;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = SortingOrder;
    }
}

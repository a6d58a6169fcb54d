using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Tutorial;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World;

/// <summary>
/// A world template ("scene", "scene2"): the ground the screen-border rays look for, the walkway, the light, the
/// bullet machine, the staff areas and the tutorial markers. Nests, the world-upgrade pad and the camera rig are
/// placed by <see cref="WorldLayout"/> too.
/// </summary>
public static class WorldTemplate
{
    /// <summary>The ground's layer, which the screen-border rays look for.</summary>
    public const string BorderCheckLayer = "BorderCheck";

    public static GameObject Build(string name, Material ground, Palette palette)
    {
        var root = new GameObject(name);
        Ground(root.Transform, ground, palette);
        var light = Parts.Node(root.Transform, "Directional Light", new(0f, 20f, 0f), new(50f, 60f, 0f));
        light.AddComponent<DirectionalLight>().Intensity = 1.1f;
        var line = BulletLineBuilder.Build(root.Transform, palette);
        StaffAreaBuilder.HRArea(root.Transform, palette);
        var gym = StaffAreaBuilder.ManagerArea(root.Transform, palette);
        Markers(root.Transform, line.Transform, gym.Transform, palette);
        Nests.NestWorld.Build(root.Transform, name == "scene" ? 0 : 1, palette);
        return root;
    }

    private static void Ground(Transform root, Material material, Palette palette)
    {
        var ground = Parts.Mesh(root, "ground", PrimitiveMesh.Cube, material,
            GroundCentre - new Vector3(0f, GroundThickness / 2f, 0f), new(GroundSize.X, GroundThickness, GroundSize.Y));
        ground.Layer = Layers.Define(BorderCheckLayer);
        ground.AddComponent<BoxCollider>();
        EdgeWalls(root);
        Parts.Mesh(root, "walkway", PrimitiveMesh.Cube, palette.Walkway, WalkwayCentre + new Vector3(0f, 0.005f, 0f),
            new(WalkwaySize.X, 0.01f, WalkwaySize.Y));
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Mesh(root, "kerb", PrimitiveMesh.Cube, palette.Kerb,
                WalkwayCentre + new Vector3(0f, 0.04f, side * (WalkwaySize.Y / 2f + 0.1f)), new(WalkwaySize.X, 0.08f, 0.2f));
        }
    }

    /// <summary>
    /// Unseen walls on the ground's four edges, so the character controller keeps the player on the ground. Each
    /// straddles its edge, so the player stops with the whole body still over the slab.
    /// </summary>
    private static void EdgeWalls(Transform root)
    {
        const float thickness = 2f * EdgeWallHalf, height = 4f;
        var half = GroundSize / 2f;
        (Vector3 Offset, Vector3 Size)[] walls =
        [
            (new(half.X, 0f, 0f), new(thickness, height, GroundSize.Y + thickness)),
            (new(-half.X, 0f, 0f), new(thickness, height, GroundSize.Y + thickness)),
            (new(0f, 0f, half.Y), new(GroundSize.X + thickness, height, thickness)),
            (new(0f, 0f, -half.Y), new(GroundSize.X + thickness, height, thickness)),
        ];
        foreach (var (offset, size) in walls)
        {
            var wall = Parts.Node(root, "edge wall", GroundCentre + offset + new Vector3(0f, height / 2f, 0f));
            wall.AddComponent<BoxCollider>().Size = size;
        }
    }

    /// <summary>Glowing frames that show during their tutorial step: the pick-up pad, then the gym.</summary>
    private static void Markers(Transform root, Transform line, Transform gym, Palette palette)
    {
        var pickUp = line.Find("line/bullet save area")!;
        Marker(root, "tip pick up", TutorialType.PickUpEgg, pickUp.Position, PickUpPadSize, palette);
        Marker(root, "tip gym", TutorialType.ToGYM, gym.Position, AreaPadSize, palette);
    }

    private static void Marker(Transform root, string name, TutorialType step, Vector3 position, Vector2 size, Palette palette)
    {
        var host = Parts.Node(root, name, root.InverseTransformPoint(position));
        host.AddComponent<TutorialProxy>().tutorialType = step;
        var frame = Parts.Node(host.Transform, "frame", Vector3.Zero);
        var w = size.X + 0.5f;
        var d = size.Y + 0.5f;
        Parts.Mesh(frame.Transform, "edge", PrimitiveMesh.Cube, palette.Glow, new(w / 2f, 0.06f, 0f), new(0.14f, 0.04f, d));
        Parts.Mesh(frame.Transform, "edge", PrimitiveMesh.Cube, palette.Glow, new(-w / 2f, 0.06f, 0f), new(0.14f, 0.04f, d));
        Parts.Mesh(frame.Transform, "edge", PrimitiveMesh.Cube, palette.Glow, new(0f, 0.06f, d / 2f), new(w, 0.04f, 0.14f));
        Parts.Mesh(frame.Transform, "edge", PrimitiveMesh.Cube, palette.Glow, new(0f, 0.06f, -d / 2f), new(w, 0.04f, 0.14f));
    }
}

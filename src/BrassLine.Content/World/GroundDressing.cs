using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World;

/// <summary>
/// What makes the ground read as land rather than a flat sheet: earth under its edges, a darker rim along them,
/// patches a shade lighter or darker scattered away from the line, and a row of trees (rocks in a world without
/// grass) along the far right edge. All of it flat colour, placed from a fixed seed, so every run looks the same.
/// </summary>
public static class GroundDressing
{
    private const int PatchCount = 26;
    private const float RimWidth = 1.4f;
    private const float SkirtDepth = 1.6f;
    private const float TreeRowZ = -17.3f;
    private const float TreeSpacing = 6.5f;

    public static void Build(Transform root, Material ground, Palette palette)
    {
        var dressing = Parts.Node(root, "ground dressing", Vector3.Zero);
        var d = dressing.Transform;
        var colour = ground.Color;
        var earth = new Material(ground.Name + " earth", Color.Lerp(colour, new Color(0.42f, 0.30f, 0.20f), 0.75f));
        var rim = new Material(ground.Name + " rim", Color.Lerp(colour, Color.Black, 0.16f));
        var light = new Material(ground.Name + " light", Color.Lerp(colour, Color.White, 0.06f));
        var dark = new Material(ground.Name + " dark", Color.Lerp(colour, Color.Black, 0.06f));

        Parts.Mesh(d, "earth", PrimitiveMesh.Cube, earth,
            GroundCentre - new Vector3(0f, GroundThickness + SkirtDepth / 2f, 0f), new(GroundSize.X + 0.4f, SkirtDepth, GroundSize.Y + 0.4f));
        var half = GroundSize / 2f;
        (Vector3 Offset, Vector3 Size)[] rims =
        [
            (new(half.X - RimWidth / 2f, 0f, 0f), new(RimWidth, 0.01f, GroundSize.Y)),
            (new(-half.X + RimWidth / 2f, 0f, 0f), new(RimWidth, 0.01f, GroundSize.Y)),
            (new(0f, 0f, half.Y - RimWidth / 2f), new(GroundSize.X, 0.01f, RimWidth)),
            (new(0f, 0f, -half.Y + RimWidth / 2f), new(GroundSize.X, 0.01f, RimWidth)),
        ];
        foreach (var (offset, size) in rims)
            Parts.Mesh(d, "rim", PrimitiveMesh.Cube, rim, GroundCentre + offset + new Vector3(0f, 0.004f, 0f), size);

        var seed = 0x2545F491u;
        for (var i = 0; i < PatchCount; i++)
        {
            // Either side of the line: beyond the targets (+z) or beyond the staff areas (-z), never on the walkway.
            var x = GroundCentre.X - half.X + 3f + Next(ref seed) * (GroundSize.X - 6f);
            var z = i % 2 == 0 ? 9.5f + Next(ref seed) * 9f : -9.5f - Next(ref seed) * 8f;
            var size = 2.5f + Next(ref seed) * 3.5f;
            Parts.Mesh(d, "patch", PrimitiveMesh.Cylinder, i % 3 == 0 ? dark : light, new(x, GroundY + 0.002f, z),
                new(size * 1.6f, 0.004f, size), new(0f, Next(ref seed) * 180f, 0f));
        }

        var grassy = colour.G > colour.R;
        for (var x = GroundCentre.X - half.X + 3f; x < GroundCentre.X + half.X - 2f; x += TreeSpacing)
        {
            var at = new Vector3(x + Next(ref seed) * 2f, GroundY, TreeRowZ - Next(ref seed) * 1.2f);
            if (grassy)
                Tree(d, palette, at, 0.8f + Next(ref seed) * 0.5f);
            else
                Rock(d, palette, at, 0.7f + Next(ref seed) * 0.6f, Next(ref seed) * 180f);
        }
    }

    private static void Tree(Transform parent, Palette palette, Vector3 at, float size)
    {
        var tree = Parts.Node(parent, "tree", at);
        // Cones, not spheres: a few dozen faces each, so a row of them costs little at any distance.
        Parts.Mesh(tree.Transform, "trunk", PrimitiveMesh.Cylinder, palette.Wood, new(0f, 0.6f * size, 0f), new(0.4f * size, 1.2f * size, 0.4f * size));
        Parts.Mesh(tree.Transform, "crown", PrimitiveMesh.Cone, palette.Leaves, new(0f, 2.2f * size, 0f), new(2.6f * size, 2.6f * size, 2.6f * size));
        Parts.Mesh(tree.Transform, "crown top", PrimitiveMesh.Cone, palette.LeavesLight, new(0f, 3.5f * size, 0f), new(1.8f * size, 2f * size, 1.8f * size));
        Parts.Shadow(tree, 1.5f * size, 0.35f);
    }

    private static void Rock(Transform parent, Palette palette, Vector3 at, float size, float turn)
    {
        var rock = Parts.Node(parent, "rock", at, new(0f, turn, 0f));
        Parts.Mesh(rock.Transform, "stone", PrimitiveMesh.RoundedBox, palette.Stone, new(0f, 0.45f * size, 0f), new(2.2f * size, 0.9f * size, 1.7f * size), new(8f, 0f, 5f));
        Parts.Mesh(rock.Transform, "stone", PrimitiveMesh.RoundedBox, palette.Stone, new(1.1f * size, 0.3f * size, 0.6f * size), new(1.1f * size, 0.6f * size, 1f * size), new(-6f, 30f, 0f));
        Parts.Shadow(rock, 1.3f * size, 0.3f);
    }

    /// <summary>The next number from 0 to 1 of a small fixed sequence.</summary>
    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}

/*
 * Places the scenery of one world under a single "props" node. Build picks the set by world: Yard
 * for world 0, Crystals for any other, the same split NestWorld uses for its look and pad.
 * Positions, sizes and colours come from the loop index alone, without random numbers, so each
 * build of a world gives the same scenery.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// Scenery behind the targets and along the walkway: crates, barrels and a fence in the first world's yard,
/// crystal spires and glowing lamps in the second, so a player sees at once which world this is.
/// </summary>
public static class WorldProps
{
    private const float BackRowZ = 16.5f;
    private const float LampRowZ = -2.9f;

    public static void Build(Transform root, int worldID, NestLook look, Palette palette)
    {
        var props = Parts.Node(root, "props", Vector3.Zero);
        if (worldID == 0)
            Yard(props.Transform, look, palette);
        else
            Crystals(props.Transform, look, palette);
    }

    private static void Yard(Transform props, NestLook look, Palette palette)
    {
        // Twelve stacks from x = -6 to 44.6, their depth stepping through 0, 0.6 and 1.2 so the
        // row does not look ruled.
        for (var i = 0; i < 12; i++)
        {
            var position = new Vector3(-6f + i * 4.6f, GroundY, BackRowZ + i % 3 * 0.6f);
            Parts.Mesh(props, "crate", PrimitiveMesh.Cube, palette.Crate, position + new Vector3(0f, 0.6f, 0f), new(1.2f, 1.2f, 1.2f), new(0f, i * 17f, 0f));
            // Every second stack gets a smaller crate on top: the lower one is 1.2 high, so a 0.8
            // crate rests on it with its centre at 1.2 + 0.4 = 1.6.
            if (i % 2 == 0)
                Parts.Mesh(props, "crate", PrimitiveMesh.Cube, palette.Crate, position + new Vector3(0.1f, 1.6f, 0f), new(0.8f, 0.8f, 0.8f), new(0f, i * 29f, 0f));
            Parts.Mesh(props, "barrel", PrimitiveMesh.Cylinder, palette.PropBarrel, position + new Vector3(1.7f, 0.55f, -0.4f), new(0.7f, 1.1f, 0.7f));
        }
        // Centred at x = 13 and 80 long, the fence spans -27 to 53 and so overlaps both ends of
        // the crate row. At 2.2 behind the row's base line it clears the deepest crates, which are
        // set back 1.2.
        Parts.Mesh(props, "fence", PrimitiveMesh.Cube, look.Trim, new(13f, GroundY + 0.5f, BackRowZ + 2.2f), new(80f, 1f, 0.2f));
    }

    private static void Crystals(Transform props, NestLook look, Palette palette)
    {
        // Fourteen clusters from x = -8 to 45.3, with heights cycling through 1.8, 2.6, 3.4 and
        // 4.2.
        for (var i = 0; i < 14; i++)
        {
            var position = new Vector3(-8f + i * 4.1f, GroundY, BackRowZ + i % 2 * 0.9f);
            Cluster(props, palette, position, 1.8f + i % 4 * 0.8f, i);
        }
        // Smaller clusters between the nests' targets, and lamps along the walkway's edge.
        for (var i = 0; i < 10; i++)
            Cluster(props, palette, Nest(i) + new Vector3(2.25f, 0f, 8.8f), 1.1f + i % 3 * 0.4f, i + 1);
        for (var i = 0; i < 9; i++)
        {
            var position = new Vector3(-1f + i * 6f, GroundY, LampRowZ);
            Parts.Mesh(props, "lamp post", PrimitiveMesh.Cylinder, look.Trim, position + new Vector3(0f, 1.4f, 0f), new(0.18f, 2.8f, 0.18f));
            // The lamp's centre is 0.15 above the 2.8 high post, less than its radius of 0.275, so
            // the two overlap without a gap.
            Parts.Mesh(props, "lamp", PrimitiveMesh.Sphere, i % 2 == 0 ? palette.Crystal : palette.VioletCrystal, position + new Vector3(0f, 2.95f, 0f), new(0.55f, 0.55f, 0.55f));
        }
    }

    /// <summary>
    /// The seed varies only lean and colour: even seeds lean one way, odd ones the other. Seed % 3
    /// makes the spire violet at 0, the larger shard at 1 and neither at 2, so seed 4 gives a
    /// violet shard beside a plain spire.
    /// </summary>
    private static void Cluster(Transform props, Palette palette, Vector3 position, float height, int seed)
    {
        var lean = seed % 2 == 0 ? 1f : -1f;
        Parts.Mesh(props, "rock", PrimitiveMesh.Sphere, palette.Stone, position + new Vector3(0f, 0.2f, 0f), new(1.7f, 0.7f, 1.5f));
        // Half the height plus 0.2 puts the spire's base at the rock's centre, where the rock
        // hides it.
        Parts.Mesh(props, "spire", PrimitiveMesh.Cone, seed % 3 == 0 ? palette.VioletCrystal : palette.Crystal, position + new Vector3(0f, height / 2f + 0.2f, 0f),
            new(0.7f, height, 0.7f), new(0f, 0f, lean * 8f));
        Parts.Mesh(props, "shard", PrimitiveMesh.Cone, seed % 3 == 1 ? palette.VioletCrystal : palette.Crystal, position + new Vector3(0.55f, 0.55f, 0.25f),
            new(0.4f, height * 0.5f, 0.4f), new(lean * 10f, 0f, -24f));
        Parts.Mesh(props, "shard", PrimitiveMesh.Cone, palette.Crystal, position + new Vector3(-0.5f, 0.45f, -0.2f),
            new(0.32f, height * 0.4f, 0.32f), new(0f, 0f, 28f));
    }
}

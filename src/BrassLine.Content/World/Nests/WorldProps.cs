using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// Scenery behind the targets and along the far edge: crates and barrels in the first world's yard, crystal
/// spires and lamps in the second, so a player sees at once which world this is.
/// </summary>
public static class WorldProps
{
    private const float BackRowZ = 17.5f;

    public static void Build(Transform root, int worldID, NestLook look)
    {
        var props = Parts.Node(root, "props", Vector3.Zero);
        if (worldID == 0)
            Yard(props.Transform, look);
        else
            Crystals(props.Transform, look);
    }

    private static void Yard(Transform props, NestLook look)
    {
        var crate = new Material("crate", new Color(0.72f, 0.52f, 0.3f));
        var barrel = new Material("barrel", new Color(0.25f, 0.5f, 0.75f));
        for (var i = 0; i < 12; i++)
        {
            var x = -6f + i * 4.6f;
            var position = new Vector3(x, GroundY, BackRowZ + (i % 3) * 0.6f);
            Parts.Mesh(props, "crate", PrimitiveMesh.Cube, crate, position + new Vector3(0f, 0.6f, 0f), new(1.2f, 1.2f, 1.2f), new(0f, i * 17f, 0f));
            if (i % 2 == 0)
                Parts.Mesh(props, "crate", PrimitiveMesh.Cube, crate, position + new Vector3(0.1f, 1.6f, 0f), new(0.8f, 0.8f, 0.8f), new(0f, i * 29f, 0f));
            Parts.Mesh(props, "barrel", PrimitiveMesh.Cylinder, barrel, position + new Vector3(1.7f, 0.55f, -0.4f), new(0.7f, 1.1f, 0.7f));
        }
        Parts.Mesh(props, "fence", PrimitiveMesh.Cube, look.Trim, new(13f, GroundY + 0.5f, BackRowZ + 2.2f), new(80f, 1f, 0.2f));
    }

    private static void Crystals(Transform props, NestLook look)
    {
        var crystal = new Material("crystal", new Color(0.45f, 0.95f, 0.95f)) { Unlit = true };
        var violet = new Material("violet crystal", new Color(0.75f, 0.45f, 1f)) { Unlit = true };
        var stone = new Material("stone", new Color(0.3f, 0.28f, 0.36f));
        for (var i = 0; i < 14; i++)
        {
            var x = -8f + i * 4.1f;
            var position = new Vector3(x, GroundY, BackRowZ + (i % 2) * 0.9f);
            var height = 1.6f + (i % 4) * 0.7f;
            Parts.Mesh(props, "rock", PrimitiveMesh.Sphere, stone, position + new Vector3(0f, 0.2f, 0f), new(1.6f, 0.7f, 1.4f));
            Parts.Mesh(props, "spire", PrimitiveMesh.Cone, i % 3 == 0 ? violet : crystal, position + new Vector3(0f, height / 2f + 0.2f, 0f),
                new(0.6f, height, 0.6f), new(0f, 0f, (i % 2 == 0 ? 1f : -1f) * 8f));
            Parts.Mesh(props, "shard", PrimitiveMesh.Cone, crystal, position + new Vector3(0.55f, 0.55f, 0.2f), new(0.35f, 0.9f, 0.35f), new(0f, 0f, -24f));
        }
        for (var i = 0; i < 6; i++)
        {
            var position = new Vector3(-2f + i * 9f, GroundY, -3.3f);
            Parts.Mesh(props, "lamp post", PrimitiveMesh.Cylinder, look.Trim, position + new Vector3(0f, 1.2f, 0f), new(0.15f, 2.4f, 0.15f));
            Parts.Mesh(props, "lamp", PrimitiveMesh.Sphere, crystal, position + new Vector3(0f, 2.5f, 0f), new(0.4f, 0.4f, 0.4f));
        }
    }
}

using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Content.World;

/// <summary>
/// The pooled "bullet": a brass cartridge with a copper tip, 1.2 long and pivoted at its centre. The machine hides
/// the cartridge ("model/inner", the first child of the first child) on the first stretch of the belt, where
/// only the grey blank it is pressed from shows.
/// </summary>
public static class BulletTemplate
{
    public const string Name = "bullet";

    /// <summary>
    /// Most triangles a bullet may cost, cartridge and blank: up close, and in the low detail of racks and stacks. The
    /// half of the tip sunk in the casing is left out of the cartridge.
    /// </summary>
    public static readonly TriangleBudget Budget = new(Full: 640, Low: 110);

    /// <summary>How much of a cartridge's box hides a neighbour's faces in a stack: about the square inside its round casing.</summary>
    public const float SolidShare = 0.7f;

    /// <summary>The cartridge, one model for every bullet of a registration: casing, tip and rim.</summary>
    public static MeshModel Cartridge(Palette palette) => new("cartridge",
    [
        new MeshPart(PrimitiveMesh.Cylinder, palette.Brass.Color, new(0f, -0.2f, 0f), new(0.55f, 0.8f, 0.55f)),
        new MeshPart(PrimitiveMesh.Sphere, palette.Copper.Color, new(0f, 0.2f, 0f), new(0.5f, 0.8f, 0.5f)),
        new MeshPart(PrimitiveMesh.Cylinder, palette.Brass.Color, new(0f, -0.56f, 0f), new(0.62f, 0.08f, 0.62f)),
    ]);

    public static GameObject Build(Palette palette, MeshModel cartridge)
    {
        var root = new GameObject(Name);
        root.AddComponent<ProductView>();
        var model = Parts.Node(root.Transform, "model", Vector3.Zero);
        var inner = Parts.Node(model.Transform, "inner", Vector3.Zero);
        inner.AddComponent<MeshRenderer>().Model = cartridge;
        // Inside the casing, so it disappears once the cartridge shows; hidden there, it is not drawn at all.
        var blank = Parts.Mesh(model.Transform, "blank", PrimitiveMesh.Cylinder, palette.Blank, new(0f, -0.3f, 0f), new(0.5f, 0.5f, 0.5f));
        inner.AddComponent<Covering>().Covered = blank.GetComponent<MeshRenderer>();
        return root;
    }
}

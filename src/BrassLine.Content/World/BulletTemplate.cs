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

    public static GameObject Build(Palette palette)
    {
        var root = new GameObject(Name);
        root.AddComponent<ProductView>();
        var model = Parts.Node(root.Transform, "model", Vector3.Zero);
        var inner = Parts.Node(model.Transform, "inner", Vector3.Zero);
        Parts.Mesh(inner.Transform, "casing", PrimitiveMesh.Cylinder, palette.Brass, new(0f, -0.2f, 0f), new(0.55f, 0.8f, 0.55f));
        Parts.Mesh(inner.Transform, "tip", PrimitiveMesh.Sphere, palette.Copper, new(0f, 0.2f, 0f), new(0.5f, 0.8f, 0.5f));
        Parts.Mesh(inner.Transform, "rim", PrimitiveMesh.Cylinder, palette.Brass, new(0f, -0.56f, 0f), new(0.62f, 0.08f, 0.62f));
        // Inside the casing, so it disappears once the cartridge shows.
        Parts.Mesh(model.Transform, "blank", PrimitiveMesh.Cylinder, palette.Blank, new(0f, -0.3f, 0f), new(0.5f, 0.5f, 0.5f));
        return root;
    }
}

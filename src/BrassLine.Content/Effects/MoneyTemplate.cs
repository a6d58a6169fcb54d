using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Effects;

namespace BrassLine.Content.Effects;

/// <summary>The pooled "Money": a bundle of green notes with a paper band, long along z to fit the pile's rows.</summary>
public static class MoneyTemplate
{
    public const string Name = "Money";

    public static GameObject Build(EffectLook look)
    {
        var root = new GameObject(Name);
        root.AddComponent<MoneyShowProxy>();
        Parts.Mesh(root.Transform, "notes", PrimitiveMesh.RoundedBox, look.Notes, Vector3.Zero, new(0.5f, 0.17f, 1.05f));
        Parts.Mesh(root.Transform, "top", PrimitiveMesh.Cube, look.NotesLight, new(0f, 0.088f, 0f), new(0.42f, 0.01f, 0.95f));
        Parts.Mesh(root.Transform, "band", PrimitiveMesh.Cube, look.Band, new(0f, 0f, 0f), new(0.53f, 0.19f, 0.2f));
        Parts.Mesh(root.Transform, "seal", PrimitiveMesh.Cylinder, look.Seal, new(0f, 0.1f, 0f), new(0.16f, 0.02f, 0.16f));
        return root;
    }
}

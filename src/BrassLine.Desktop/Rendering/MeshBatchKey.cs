using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>What makes two renderers drawable in one call: the same mesh and the same look.</summary>
public readonly record struct MeshBatchKey(PrimitiveMesh Mesh, Color Color, Sprite? Texture, bool Unlit)
{
    public bool IsTransparent => Color.A < 0.999f;
}

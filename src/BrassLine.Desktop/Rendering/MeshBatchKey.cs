using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// What makes two renderers drawable in one call: the same shape (a primitive, or a model when one is set) at the
/// same detail, and the same look.
/// </summary>
public readonly record struct MeshBatchKey(PrimitiveMesh Mesh, MeshModel? Model, MeshDetail Detail, Color Color, Sprite? Texture, bool Unlit)
{
    public bool IsTransparent => Color.A < 0.999f;
}

namespace BrassLine.Engine.Rendering;

/// <summary>Draws one primitive shape with a material at its object's place, rotation and scale.</summary>
public sealed class MeshRenderer : RenderComponent
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>The surface; shared with every renderer that holds the same material. None draws plain white.</summary>
    public Material? Material { get; set; }
}

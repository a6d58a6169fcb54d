namespace BrassLine.Engine.Rendering;

/// <summary>
/// How finely a shape is drawn. Far away, or small on the screen, a shape's low form looks the same as its full
/// one for a fraction of the triangles; the renderer picks one for each object and frame.
/// </summary>
public enum MeshDetail
{
    Full,
    Low,
}

namespace BrassLine.Engine.Rendering;

/// <summary>A soft dark disc on the ground under the object, the cheap shadow of characters and movable things.</summary>
public sealed class BlobShadow : RenderComponent
{
    /// <summary>Radius of the disc in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the disc's centre, from 0 to 1.</summary>
    public float Opacity { get; set; } = 0.55f;

    /// <summary>Height of the ground the disc lies on.</summary>
    public float GroundHeight { get; set; }
}

using System.Numerics;
namespace BrassLine.Engine.Rendering;

/// <summary>A picture in the world (pad rings, guide arrows), unlit and drawn after the solid objects.</summary>
public sealed class SpriteRenderer : RenderComponent
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tints the picture; with no sprite the renderer draws a plain quad of this colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public SpriteFacing Facing { get; set; } = SpriteFacing.Billboard;

    /// <summary>Among sprites, greater orders draw later, over the others.</summary>
    public int SortingOrder { get; set; }
}

using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// A picture for image widgets, sprite renderers and textures. The host turns its source into a texture:
/// either a PNG resource or a picture painted in code. Immutable, so one painted picture can serve every game
/// of the process.
/// </summary>
public sealed class Sprite(string name, int width, int height, SpriteSource source) : IImmutableResource
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public SpriteSource Source { get; } = source;
}

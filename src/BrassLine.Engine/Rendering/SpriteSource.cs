using System.Collections.Immutable;

namespace BrassLine.Engine.Rendering;

/// <summary>Where a sprite's pixels come from: encoded PNG bytes, or RGBA pixels painted in code. Neither can change.</summary>
public abstract record SpriteSource
{
    public sealed record Png(ImmutableArray<byte> Bytes) : SpriteSource;

    /// <summary>Row-major RGBA bytes, Width * Height * 4 long.</summary>
    public sealed record Pixels(ImmutableArray<byte> Rgba) : SpriteSource;
}

using System.Runtime.InteropServices;
using BrassLine.Engine.Rendering;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>One GPU texture per sprite, made on first use and unloaded together.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite, out var texture))
            _textures[sprite] = texture = Load(sprite);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static unsafe Texture2D Load(Sprite sprite)
    {
        Texture2D texture;
        switch (sprite.Source)
        {
            case SpriteSource.Png png:
                // raylib only reads the bytes, so the shared picture stays as it is.
                var image = Raylib.LoadImageFromMemory(".png", ImmutableCollectionsMarshal.AsArray(png.Bytes)!);
                texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                break;
            case SpriteSource.Pixels pixels when pixels.Rgba.Length == sprite.Width * sprite.Height * 4:
                fixed (byte* data = pixels.Rgba.AsSpan())
                {
                    texture = Raylib.LoadTextureFromImage(new Image
                    {
                        Data = data,
                        Width = sprite.Width,
                        Height = sprite.Height,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    });
                }
                break;
            default:
                Engine.Runtime.DevLog.Warning($"Sprite {sprite.Name} has no usable pixels; drawing it blank.");
                var blank = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(255, 255, 255, 0));
                texture = Raylib.LoadTextureFromImage(blank);
                Raylib.UnloadImage(blank);
                break;
        }
        // Sprites lie on the ground at grazing angles: mipmaps keep them smooth there.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}

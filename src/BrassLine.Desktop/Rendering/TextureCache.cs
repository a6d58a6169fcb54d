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
        var (rgba, width, height) = Pixels(sprite);
        // Sprites lie on the ground at grazing angles: mipmaps keep them smooth there.
        var chain = MipChain.Build(rgba, width, height);
        Texture2D texture;
        fixed (byte* data = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = MipChain.Levels(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>The sprite's RGBA bytes and size; a blank pixel where it has none usable.</summary>
    private static unsafe (byte[] Rgba, int Width, int Height) Pixels(Sprite sprite)
    {
        switch (sprite.Source)
        {
            case SpriteSource.Png png:
                // raylib only reads the bytes, so the shared picture stays as it is.
                var image = Raylib.LoadImageFromMemory(".png", ImmutableCollectionsMarshal.AsArray(png.Bytes)!);
                if (image.Data is null || image.Width <= 0 || image.Height <= 0)
                    break;
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var decoded = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
                var size = (image.Width, image.Height);
                Raylib.UnloadImage(image);
                return (decoded, size.Width, size.Height);
            case SpriteSource.Pixels pixels when pixels.Rgba.Length == sprite.Width * sprite.Height * 4:
                return (ImmutableCollectionsMarshal.AsArray(pixels.Rgba)!, sprite.Width, sprite.Height);
        }
        Engine.Runtime.DevLog.Warning($"Sprite {sprite.Name} has no usable pixels; drawing it blank.");
        return ([255, 255, 255, 0], 1, 1);
    }
}

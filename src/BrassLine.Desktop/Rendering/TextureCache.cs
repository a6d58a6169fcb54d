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
        switch (sprite.Source)
        {
            case SpriteSource.Png png:
                // raylib only reads the bytes, so the shared picture stays as it is.
                var image = Raylib.LoadImageFromMemory(".png", ImmutableCollectionsMarshal.AsArray(png.Bytes)!);
                if (image.Data is null || image.Width <= 0 || image.Height <= 0)
                    break;
                try
                {
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                    return Upload(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            case SpriteSource.Pixels pixels when pixels.Rgba.Length == sprite.Width * sprite.Height * 4:
                return Upload(pixels.Rgba.AsSpan(), sprite.Width, sprite.Height);
        }
        Engine.Runtime.DevLog.Warning($"Sprite {sprite.Name} has no usable pixels; drawing it blank.");
        return Upload([255, 255, 255, 0], 1, 1);
    }

    /// <summary>
    /// Uploads the picture with its mipmaps: sprites lie on the ground at grazing angles, and mipmaps keep them
    /// smooth there. The chain lives only until raylib has copied it, in native memory, so that a picture shown for
    /// the first time leaves no large garbage for the collector.
    /// </summary>
    private static unsafe Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var size = MipChain.Size(width, height);
        var chain = (byte*)NativeMemory.Alloc((nuint)size);
        try
        {
            MipChain.Build(rgba, width, height, new Span<byte>(chain, size));
            var texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = chain,
                Width = width,
                Height = height,
                Mipmaps = MipChain.Levels(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }
}

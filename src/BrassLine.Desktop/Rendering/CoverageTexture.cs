using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// A font atlas as one byte a texel: raylib's atlas is white everywhere with the glyphs' coverage in its alpha, so
/// the coverage alone is uploaded and the GL reads it back as white with that alpha (a swizzle), half the memory for
/// the same texels. Where the GL's texture-parameter call cannot be found the atlas is uploaded as it is.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly (nint Bind, nint Parameters)? Gl = FindGl();

    /// <summary>The atlas (two bytes a texel: grey, then coverage) as a texture; the image stays the caller's.</summary>
    public static Texture2D Load(Image atlas)
    {
        if (Gl is not var (bind, parameters) || atlas.Format != PixelFormat.UncompressedGrayAlpha)
            return Raylib.LoadTextureFromImage(atlas);
        var texels = atlas.Width * atlas.Height;
        var coverage = new byte[texels];
        var grayAlpha = (byte*)atlas.Data;
        for (var i = 0; i < texels; i++)
            coverage[i] = grayAlpha[2 * i + 1];
        Texture2D texture;
        fixed (byte* data = coverage)
        {
            texture = Raylib.LoadTextureFromImage(atlas with { Data = data, Format = PixelFormat.UncompressedGrayscale, Mipmaps = 1 });
        }
        var swizzle = stackalloc int[] { One, One, One, Red };
        ((delegate* unmanaged<int, uint, void>)bind)(Texture2D, texture.Id);
        ((delegate* unmanaged<int, int, int*, void>)parameters)(Texture2D, SwizzleRgba, swizzle);
        ((delegate* unmanaged<int, uint, void>)bind)(Texture2D, 0);
        return texture;
    }

    private static (nint, nint)? FindGl()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var gl)
            || !NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind)
            || !NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var parameters))
            return null;
        return (bind, parameters);
    }
}

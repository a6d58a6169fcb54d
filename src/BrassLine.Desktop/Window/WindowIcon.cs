using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>The game's icon on the window, and written out as a PNG for the desktop menus of the packages.</summary>
public static class WindowIcon
{
    /// <summary>
    /// Call after the window is open; the window keeps its own copy of the pixels. macOS takes a program's icon
    /// from its bundle and refuses one set on a window, so it is not asked.
    /// </summary>
    public static void Apply()
    {
        if (OperatingSystem.IsMacOS())
            return;
        WithImage(GameIcon.Paint(GameIcon.WindowSize), image =>
        {
            Raylib.SetWindowIcon(image);
            return true;
        });
    }

    /// <summary>Writes the icon at menu size to <paramref name="path"/>; null when done, else what went wrong.</summary>
    public static string? Export(string path)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder of {fullPath} could not be made ({e.Message}).";
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return WithImage(GameIcon.Paint(GameIcon.MenuSize), image => Raylib.ExportImage(image, fullPath))
            ? null
            : $"the icon could not be written to {fullPath}.";
    }

    private static unsafe bool WithImage(Sprite sprite, Func<Image, bool> use)
    {
        var pixels = (SpriteSource.Pixels)sprite.Source;
        fixed (byte* data = pixels.Rgba.AsSpan())
        {
            return use(new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}

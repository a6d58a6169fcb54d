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

    /// <summary>
    /// Writes the icon to <paramref name="path"/>: a Windows .ico or a macOS .icns of every size their systems ask
    /// for, by the name's ending, else a picture at menu size (a PNG for the Linux menus). Null when done, else what
    /// went wrong.
    /// </summary>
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
        var container = Path.GetExtension(fullPath).ToLowerInvariant() switch
        {
            ".ico" => IcoFile.Write([.. IcoFile.Sizes.Select(static size => (size, Png(size)))]),
            ".icns" => IcnsFile.Write([.. IcnsFile.Pictures.Select(static p => (p.Type, Png(p.Size)))]),
            _ => null,
        };
        if (container is null)
        {
            return WithImage(GameIcon.Paint(GameIcon.MenuSize), image => Raylib.ExportImage(image, fullPath))
                ? null
                : $"the icon could not be written to {fullPath}.";
        }
        try
        {
            File.WriteAllBytes(fullPath, container);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the icon could not be written to {fullPath} ({e.Message}).";
        }
    }

    /// <summary>The icon painted at <paramref name="size"/> pixels, as a PNG file's bytes.</summary>
    private static unsafe byte[] Png(int size) => WithImage(GameIcon.Paint(size), static image =>
    {
        var fileSize = 0;
        byte* data;
        fixed (byte* kind = ".png\0"u8)
            data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)kind, &fileSize);
        if (data is null)
            throw new InvalidOperationException("raylib could not encode the icon as a PNG");
        try
        {
            return new ReadOnlySpan<byte>(data, fileSize).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    });

    private static unsafe T WithImage<T>(Sprite sprite, Func<Image, T> use)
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

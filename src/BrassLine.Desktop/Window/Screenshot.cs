using BrassLine.Engine.Runtime;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>Saves what the window shows. raylib's own screenshot drops the folder of the path, so read the screen.</summary>
public static class Screenshot
{
    /// <summary>Call after EndDrawing. False (and an error in the log) if the file could not be written.</summary>
    public static bool Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Screenshot folder for {fullPath} could not be made: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (saved)
            DevLog.Info($"Screenshot saved to {fullPath}");
        else
            DevLog.Error($"Screenshot could not be written to {fullPath}");
        return saved;
    }
}

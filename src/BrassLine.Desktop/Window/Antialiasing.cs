using BrassLine.Desktop.CommandLine;

namespace BrassLine.Desktop.Window;

/// <summary>
/// Whether the window asks for 4x multisampling. A GPU resolves it almost for free; a software renderer pays for it
/// on every frame (13 ms of a 540 x 960 frame under llvmpipe on a quiet machine), so "auto" leaves it off there.
/// The request goes in before the window opens, when the renderer is not yet known: "auto" decides from the
/// renderer the previous start saw, remembered in the game's cache folder, and leaves it off on a first start.
/// </summary>
public static class Antialiasing
{
    public const string RendererFileName = "gl-renderer.txt";

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software Rasterizer", "GDI Generic", "Basic Render", "Apple Software Renderer"];

    /// <summary>The choice and its reason, for the log.</summary>
    public static (bool Msaa, string Reason) Choose(MsaaMode mode, string? lastRenderer) => mode switch
    {
        MsaaMode.On => (true, "--msaa on"),
        MsaaMode.Off => (false, "--msaa off"),
        _ when lastRenderer is null => (false, "auto: no renderer known from an earlier start"),
        _ when IsSoftware(lastRenderer) => (false, "auto: a software renderer at the last start"),
        _ => (true, "auto: a hardware renderer at the last start"),
    };

    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The renderer the previous start in this folder saw, or null.</summary>
    public static string? LastRenderer(string folder)
    {
        try
        {
            var path = Path.Combine(folder, RendererFileName);
            return File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } name ? name : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Remembers the renderer for the next start; a folder that cannot be written only costs the next start its guess.</summary>
    public static void Remember(string folder, string renderer)
    {
        try
        {
            if (LastRenderer(folder) == renderer)
                return;
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, RendererFileName), renderer + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Runtime.DevLog.Warning($"The GL renderer could not be remembered in {folder}: {e.Message}");
        }
    }
}

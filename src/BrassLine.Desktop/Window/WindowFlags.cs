using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>
/// How the window opens. On macOS it asks for the screen's real resolution: raylib 5.5 then keeps the render size,
/// the mouse and all 2D drawing in points, as on a normal screen, and makes the viewport the Retina framebuffer's
/// pixels, so the world and the UI are drawn at full resolution with the same layout and the same UI scale. On
/// Linux (X11) and Windows (where GLFW makes the program aware of each monitor's scale) the window is in pixels
/// already, and the flag would only enlarge it.
/// </summary>
public static class WindowFlags
{
    public static ConfigFlags For(bool msaa, bool macOS) =>
        ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0) | (macOS ? ConfigFlags.HighDpiWindow : 0);

    /// <summary>Framebuffer pixels per point of the open window: 2 on a Retina screen, 1 everywhere else.</summary>
    public static float PixelDensity(bool macOS) => macOS ? Math.Max(1f, Raylib.GetWindowScaleDPI().X) : 1f;
}

namespace BrassLine.Engine.UI.Canvases;

/// <summary>How a root canvas is placed and seen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels: world positions below it are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>On the HUD plane seen by the orthographic UI camera: world positions below it are HUD world points.</summary>
    ScreenSpaceCamera,

    /// <summary>A panel in the 3D world, placed by its own transform and seen by the main camera.</summary>
    WorldSpace,
}

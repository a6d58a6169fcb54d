using System.Numerics;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>Turns world points of a canvas's tree into the space its draw commands use.</summary>
internal readonly struct UiOutputSpace(Canvas canvas, float screenHeight)
{
    public bool IsWorld => canvas.RenderMode == CanvasRenderMode.WorldSpace;

    /// <summary>Window pixels (top-left origin, y down) for a screen canvas; the world point itself otherwise.</summary>
    public Vector3 Map(Vector3 world)
    {
        if (IsWorld)
            return world;
        var screen = canvas.WorldToScreen(world);
        return new Vector3(screen.X, screenHeight - screen.Y, 0f);
    }
}

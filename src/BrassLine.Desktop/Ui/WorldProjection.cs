using System.Numerics;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Desktop.Ui;

/// <summary>From a draw command's space to window pixels: as they are for screen canvases, or through a camera for world ones.</summary>
internal readonly struct WorldProjection(EngineCamera? camera)
{
    public static WorldProjection Window => default;

    public bool IsWindow => camera is null;

    /// <summary>False for a world point that is not in front of the camera.</summary>
    public bool TryMap(Vector3 point, out Vector2 window)
    {
        if (camera is null)
        {
            window = new Vector2(point.X, point.Y);
            return true;
        }
        var screen = camera.WorldToScreenPoint(point);
        window = new Vector2(screen.X, camera.PixelHeight - screen.Y);
        return screen.Z >= camera.NearClipPlane;
    }

    /// <summary>Pixel height of a text of this size at this point.</summary>
    public float PixelSize(Vector3 point, float size) =>
        camera is null ? size : size * camera.PixelsPerUnitAt(camera.WorldToViewportPoint(point).Z);

    /// <summary>Clockwise screen angle of a world direction at a point, in degrees.</summary>
    public float TurnOf(Vector3 point, Vector3 direction)
    {
        if (!TryMap(point, out var from) || !TryMap(point + direction, out var to))
            return 0f;
        var d = to - from;
        return MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }
}

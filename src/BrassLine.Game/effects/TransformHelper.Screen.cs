using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;

namespace BrassLine.Game.Effects;

// Screen pixels (from the lower left), UI canvas units (from the canvas centre) and the world, through the main
// camera. The UI canvas is the screen canvas: on a portrait screen 750 units wide at a UI scale of 100 % (fewer at a
// larger one), and as high as the screen's shape makes it.
public static partial class TransformHelper
{
    /// <summary>The ground layer the screen-border rays look for.</summary>
    public const string BORDER_CHECK_LAYER = "BorderCheck";

    private const float BORDER_RAY_LENGTH = 1000f;
    private const float LIMIT_INSET = 10f;
    private const float SCREEN_PROBE_DEPTH = 5f;

    private static Vector2 CanvasSize => UiSystem.Current.CanvasSize;
    private static Vector2 ScreenSize => UiSystem.Current.ScreenSize;

    public static Vector3 ScreenToCanvas(Vector3 screenPos)
    {
        Vector2 canvas = CanvasSize, screen = ScreenSize;
        return new Vector3(screenPos.X * canvas.X / screen.X - canvas.X / 2f, screenPos.Y * canvas.Y / screen.Y - canvas.Y / 2f, 0f);
    }

    public static Vector3 CanvasToScreen(Vector3 canvasPos)
    {
        Vector2 canvas = CanvasSize, screen = ScreenSize;
        return new Vector3((canvasPos.X + canvas.X / 2f) / canvas.X * screen.X, (canvasPos.Y + canvas.Y / 2f) / canvas.Y * screen.Y, canvasPos.Z);
    }

    public static Vector3 WorldToCanvas(Vector3 worldPos) =>
        Camera.Main is { } camera ? ScreenToCanvas(camera.WorldToScreenPoint(worldPos)) : Vector3.Zero;

    /// <summary>The world point at the canvas point; its z is the depth in front of the camera.</summary>
    public static Vector3 CanvasToWorld(Vector3 canvasPos) =>
        Camera.Main is { } camera ? camera.ScreenToWorldPoint(CanvasToScreen(canvasPos)) : Vector3.Zero;

    /// <summary>
    /// Where the camera's ray through a screen point meets the height <paramref name="targetY"/>: the height falls
    /// from a at depth 0 to b at depth 5 in a straight line, so it reaches targetY at 5 (a - targetY) / (a - b).
    /// </summary>
    public static Vector3 ScreenToWorld(Vector2 screenPos, float targetY)
    {
        if (Camera.Main is not { } camera)
            return Vector3.Zero;
        var a = camera.ScreenToWorldPoint(screenPos, 0f).Y;
        var b = camera.ScreenToWorldPoint(screenPos, SCREEN_PROBE_DEPTH).Y;
        var depth = SCREEN_PROBE_DEPTH * (a - targetY) / (a - b);
        return camera.ScreenToWorldPoint(screenPos, depth);
    }

    /// <summary>Whether the point shows on the screen; the in-front test is skipped for an orthographic camera.</summary>
    public static bool IsInView(Vector3 worldPos, bool isOrthograhic)
    {
        if (Camera.Main is not { } camera)
            return false;
        var viewport = camera.WorldToViewportPoint(worldPos);
        if (viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f)
            return false;
        if (isOrthograhic)
            return true;
        return Vector3.Dot(Vector3.Normalize(worldPos - camera.Transform.Position), camera.Transform.Forward) > 0f;
    }

    /// <summary>
    /// The ground under the screen's corners inset by <paramref name="offset"/> pixels: lower-left, upper-left,
    /// upper-right, lower-right; a corner whose ray meets no ground is (0, 0, 0).
    /// </summary>
    public static Vector3[] GetScreenBorder(float offset)
    {
        var border = new Vector3[4];
        if (Camera.Main is not { } camera)
            return border;
        float w = camera.PixelWidth, h = camera.PixelHeight;
        Vector2[] corners = [new(offset, offset), new(offset, h - offset), new(w - offset, h - offset), new(w - offset, offset)];
        var mask = LayerMask.GetMask(BORDER_CHECK_LAYER);
        for (var i = 0; i < corners.Length; i++)
        {
            if (Physics.Raycast(camera.ScreenPointToRay(corners[i]), BORDER_RAY_LENGTH, mask, out var hit))
                border[i] = hit.Point;
        }
        return border;
    }

    /// <summary>Keeps the object on the patch of ground the screen shows, taken as a trapezoid from its near to its far edge.</summary>
    public static void LimitPos(Transform obj)
    {
        var b = GetScreenBorder(LIMIT_INSET);
        var p = obj.Position;
        var z = Math.Clamp(p.Z, MathF.Min(b[0].Z, b[2].Z), MathF.Max(b[0].Z, b[2].Z));
        var span = b[2].Z - b[0].Z;
        var t = span == 0f ? 0f : (z - b[0].Z) / span;
        var left = b[0].X + (b[1].X - b[0].X) * t;
        var right = b[3].X + (b[2].X - b[3].X) * t;
        var x = Math.Clamp(p.X, MathF.Min(left, right), MathF.Max(left, right));
        obj.Position = new Vector3(x, p.Y, z);
    }

    /// <summary>A random point on the ground under a renderer's world bounds, x drawn first.</summary>
    public static Vector3 GetAreaRandomPos(MeshRenderer mr)
    {
        var bounds = mr.Bounds;
        var x = Random.Range(-bounds.Size.X / 2f, bounds.Size.X / 2f);
        var z = Random.Range(-bounds.Size.Z / 2f, bounds.Size.Z / 2f);
        return bounds.Center + new Vector3(x, 0f, z);
    }
}

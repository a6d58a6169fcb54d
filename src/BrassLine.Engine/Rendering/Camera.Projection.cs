using System.Numerics;
using BrassLine.Engine.Physics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Projections between world, viewport and screen. Viewport points run from (0, 0) at the lower left to (1, 1)
/// at the upper right; screen points are pixels from the lower left. The z of a projected point is its depth:
/// the distance in front of the camera along its forward, negative behind it.
/// </summary>
public sealed partial class Camera
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>World to view space (x right, y up, z forward from the camera), row-vector layout.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// View space to clip space, row-vector layout, depth from -1 at the near plane to 1 at the far plane, so that
    /// a view point v lands at clip = v * projection with w = its depth (perspective) or 1 (orthographic).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            var (sx, sy) = ClipScale();
            if (Orthographic)
            {
                return new Matrix4x4(
                    sx, 0f, 0f, 0f,
                    0f, sy, 0f, 0f,
                    0f, 0f, 2f / (f - n), 0f,
                    0f, 0f, -(f + n) / (f - n), 1f);
            }
            return new Matrix4x4(
                sx, 0f, 0f, 0f,
                0f, sy, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    /// <summary>What the camera sees from where it is now; take it again after the camera moves.</summary>
    public Frustum Frustum => new(WorldToCameraMatrix * ProjectionMatrix);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        RefreshView();
        var view = Vector3.Transform(world - _viewPosition, _viewInverse);
        var (sx, sy) = ClipScale();
        var w = Orthographic ? 1f : view.Z;
        if (MathF.Abs(w) < 1e-7f)
            w = 1e-7f;
        return new Vector3((view.X * sx / w + 1f) * 0.5f, (view.Y * sy / w + 1f) * 0.5f, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a viewport point at depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (sx, sy) = ClipScale();
        var w = Orthographic ? 1f : viewport.Z;
        var view = new Vector3((viewport.X * 2f - 1f) * w / sx, (viewport.Y * 2f - 1f) * w / sy, viewport.Z);
        RefreshView();
        return _viewPosition + Vector3.Transform(view, _viewRotation);
    }

    /// <summary>The world point under a screen point at depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToWorldPoint(Vector2 screen, float depth) => ScreenToWorldPoint(new Vector3(screen, depth));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>How many pixels one world unit covers at this depth in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        var (_, sy) = ClipScale();
        var w = Orthographic ? 1f : Math.Max(depth, 1e-4f);
        return sy / w * PixelHeight * 0.5f;
    }

    /// <summary>
    /// The share of the view's height one world unit covers at this depth: what the eye sees of an object whatever
    /// the window's size in pixels. A window wider than the narrowest view keeps its height's share; a narrower one
    /// shrinks with its width, as its view grows in height.
    /// </summary>
    public float ViewShareAt(float depth) => PixelsPerUnitAt(depth) / PixelHeight;

    /// <summary>Clip-space x and y per unit of view space at unit depth.</summary>
    private (float X, float Y) ClipScale()
    {
        RefreshClip();
        return (_clipX, _clipY);
    }

    private (float X, float Y) ComputeClipScale()
    {
        var sy = Orthographic ? 1f / OrthographicSize : 1f / MathF.Tan(FieldOfView * 0.5f * DegToRad);
        var aspect = Aspect;
        if (aspect < MinViewAspect)
            sy *= aspect / MinViewAspect;
        return (sy / aspect, sy);
    }
}

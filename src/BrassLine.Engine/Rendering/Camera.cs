using BrassLine.Engine.Runtime;
namespace BrassLine.Engine.Rendering;

/// <summary>
/// A view into the world: where it looks from (its transform; scale is ignored), how it projects, and which
/// layers it shows. Cameras draw in order of <see cref="Depth"/>. The main camera is the one marked
/// <see cref="IsMain"/> or tagged "MainCamera".
/// </summary>
public sealed partial class Camera : RenderComponent
{
    public const string MainCameraTag = "MainCamera";

    private CameraProjection _projection = CameraProjection.Perspective;
    private float _fieldOfView = 60f;
    private float _minViewAspect;
    private float _orthographicSize = 5f;

    public CameraProjection Projection { get => _projection; set => SetClip(ref _projection, value); }

    public bool Orthographic
    {
        get => Projection == CameraProjection.Orthographic;
        set => Projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get => _fieldOfView; set => SetClip(ref _fieldOfView, value); }

    /// <summary>
    /// The narrowest view, as width over height: on a screen narrower than this the view grows in height instead of
    /// losing its sides, showing as much across as a screen of this shape would. 0 keeps the height whatever the
    /// shape, so a narrow screen shows less across.
    /// </summary>
    public float MinViewAspect { get => _minViewAspect; set => SetClip(ref _minViewAspect, value); }

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get => _orthographicSize; set => SetClip(ref _orthographicSize, value); }

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers shown, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras with a greater depth draw later, over those with a smaller one.</summary>
    public float Depth { get; set; }

    public bool IsMain { get; set; }

    /// <summary>
    /// What the share of the view an object covers is multiplied by when its detail is chosen: a camera brought
    /// nearer than its usual view (below 1) draws what that usual view would, rather than everything at full detail.
    /// </summary>
    public float DetailScale { get; set; } = 1f;

    /// <summary>The window that labels sized in pixels are made for.</summary>
    public const float LabelReferenceWidth = 540f, LabelReferenceHeight = 960f;

    /// <summary>
    /// How much larger a label sized in pixels is drawn: on a window larger than <see cref="LabelReferenceWidth"/>
    /// x <see cref="LabelReferenceHeight"/> every way, as much larger as the window, so labels keep their share of it;
    /// never smaller, so a small window's labels stay legible.
    /// </summary>
    public float LabelScale => MathF.Max(1f, MathF.Min(PixelWidth / LabelReferenceWidth, PixelHeight / LabelReferenceHeight));

    /// <summary>The enabled camera marked as main, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderWorld.Current.Cameras)
            {
                if (camera.IsMain || camera.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    public static ListView<Camera> AllCameras => RenderWorld.Current.Cameras;

    public int PixelWidth => World.ScreenWidth;
    public int PixelHeight => World.ScreenHeight;
    public float Aspect => PixelWidth / (float)PixelHeight;

    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;
}

using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI.Canvases;

/// <summary>
/// The root of a UI tree. A screen canvas is <see cref="UiSystem.CanvasSize"/> units: the reference size fitted into
/// the screen, widened or heightened to the screen's shape, and made smaller by a larger UI scale. The UI system
/// places its transform (its own values are overwritten) so that its centre is the middle of the screen: in screen pixels for an overlay canvas, on the HUD plane of the UI camera for
/// a camera canvas. A world-space canvas keeps its own transform and takes its size from its rectangle's size delta.
/// Screen canvases draw in <see cref="SortOrder"/> order (camera canvases first, overlays over them), ties in the
/// order they were enabled. A canvas inside another canvas is only part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Changing the mode of an enabled canvas places it again at once.</summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value)
                return;
            _renderMode = value;
            if (!IsActiveAndEnabled)
                return;
            Place();
            RectTransform.SyncSubtree(Transform, UiFrame.Of(Transform));
        }
    }

    public int SortOrder { get; set; }

    internal long Sequence { get; private set; }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot => Transform.Parent is null || RootOf(Transform.Parent) is null;

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size => RenderMode == CanvasRenderMode.WorldSpace
        ? GameObject.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero
        : Ui.CanvasSize;

    /// <summary>Screen pixels (lower-left origin) to canvas units from the canvas centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var size = Size;
        var screenSize = Ui.ScreenSize;
        return screen * size / screenSize - size * 0.5f;
    }

    /// <summary>Canvas units from the canvas centre to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var size = Size;
        return (canvasPoint + size * 0.5f) / size * Ui.ScreenSize;
    }

    /// <summary>Where a world point of this screen canvas's tree shows on the screen, in pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var ui = Ui;
        if (RenderMode != CanvasRenderMode.ScreenSpaceCamera)
            return new Vector2(world.X, world.Y);
        var view = ui.CameraView;
        var pixelsPerUnit = ui.ScreenSize.Y / (2f * view.OrthographicSize);
        return (new Vector2(world.X - view.Center.X, world.Y - view.Center.Y) * pixelsPerUnit) + ui.ScreenSize * 0.5f;
    }

    /// <summary>The world point on this screen canvas's plane that shows at a screen pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var ui = Ui;
        if (RenderMode != CanvasRenderMode.ScreenSpaceCamera)
            return new Vector3(screen, Transform.Position.Z);
        var view = ui.CameraView;
        var unitsPerPixel = 2f * view.OrthographicSize / ui.ScreenSize.Y;
        var offset = (screen - ui.ScreenSize * 0.5f) * unitsPerPixel;
        return new Vector3(view.Center.X + offset.X, view.Center.Y + offset.Y, view.Center.Z);
    }

    /// <summary>The topmost canvas at or above <paramref name="transform"/>.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        }
        return root;
    }

    protected internal override void OnEnable()
    {
        Sequence = Ui.NextCanvasSequence();
        Ui.Register(this);
        Place();
    }

    protected internal override void OnDisable() => Ui.Unregister(this);

    /// <summary>Puts a root screen canvas where the screen and the UI camera say; true when it moved.</summary>
    internal bool Place()
    {
        if (RenderMode == CanvasRenderMode.WorldSpace || !IsRoot)
            return false;
        var ui = Ui;
        Vector3 position;
        float scale;
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            position = new Vector3(ui.ScreenSize * 0.5f, 0f);
            scale = ui.CanvasScale;
        }
        else
        {
            position = ui.CameraView.Center;
            scale = 2f * ui.CameraView.OrthographicSize / ui.CanvasSize.Y;
        }
        var transform = Transform;
        var parentScale = transform.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, scale / parentScale.Z);
        if (Vector3.DistanceSquared(transform.Position, position) < 1e-10f && transform.Rotation == Quaternion.Identity
            && transform.LocalScale == localScale)
            return false;
        transform.LocalScale = localScale;
        transform.Rotation = Quaternion.Identity;
        transform.Position = position;
        return true;
    }

    private static UiSystem Ui => EngineContext.Current.Ui;
}
